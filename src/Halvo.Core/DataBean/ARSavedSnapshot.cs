using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;

namespace Halvo.Core.DataBean;

/// <summary>One photo station of an area design: where the panel and the camera stood, and the two photos.</summary>
public sealed class ARSavedSnapshot(
    Texture2D? picture, Texture2D? pictureWithAR, Vector3 basePivot, Quaternion rotation, Vector2 size,
    Vector3 cameraPos, Quaternion cameraRot, float cameraFov)
{
    /// <summary>The panel's base point in the room.</summary>
    public Vector3 basePivot { get; set; } = basePivot;

    public Quaternion rotation { get; set; } = rotation;

    public Vector2 size { get; set; } = size;

    /// <summary>Not stored: the room's radius applies.</summary>
    public float curveRadius { get; set; }

    public Vector3 cameraPos { get; set; } = cameraPos;

    public Quaternion cameraRot { get; set; } = cameraRot;

    /// <summary>In degrees.</summary>
    public float cameraFov { get; set; } = cameraFov;

    /// <summary>The photo without the panel, relative to the data folder.</summary>
    public string pictureURL { get; set; } = "";

    /// <summary>The photo with the panel, relative to the data folder.</summary>
    public string pictureWithARURL { get; set; } = "";

    public Texture2D? picture { get; set; } = picture;

    public Texture2D? pictureWithAR { get; set; } = pictureWithAR;

    /// <summary>Read from its file at the first use; none when that is missing.</summary>
    public Texture2D? Picture { get => picture ??= ReadPhoto(pictureURL); set => picture = value; }

    /// <summary>Read from its file at the first use; none when that is missing.</summary>
    public Texture2D? PictureWithAR { get => pictureWithAR ??= ReadPhoto(pictureWithARURL); set => pictureWithAR = value; }

    /// <summary>Reads both photos now.</summary>
    public void LoadPictures() => (picture, pictureWithAR) = (Picture, PictureWithAR);

    private static Texture2D? ReadPhoto(string relativePath) =>
        SafePath.TryResolve(Deployment.DataPath, relativePath, out var path) ? FileUtil.ReadImageFromFile(path) : null;
}
