using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>The points in a camera's frame at which it replays command buffers.</summary>
public enum CameraEvent
{
    BeforeTransparent,
    AfterEverything,
}

public enum RenderTextureFormat
{
    ARGB32,

    /// <summary>Half floats, which keep light beyond 1.</summary>
    DefaultHDR,
}

/// <summary>
/// Steps that a camera replays in each of its frames. Targets go by name; they and the globals set here last until the camera
/// has finished the frame.
/// </summary>
public sealed class CommandBuffer(string name)
{
    /// <summary>The name of the picture that the camera is drawing.</summary>
    public const string CameraTarget = "Camera";

    private readonly List<Action<ICommandTarget>> steps = [];
    private readonly List<Material> materials = [];

    public string Name => name;

    internal IEnumerable<Texture> Textures => materials.SelectMany(material => material.Textures);

    /// <summary>Changes when the buffer might draw something else.</summary>
    internal int Stamp =>
        materials.Aggregate(HashCode.Combine(this, steps.Count), (hash, next) => HashCode.Combine(hash, next.Stamp));

    /// <summary>Takes a bilinear target without depth. A side of 0 stands for the camera's.</summary>
    public void GetTemporary(string target, int width, int height, RenderTextureFormat format) =>
        steps.Add(frame => frame.GetTemporary(target, width, height, format));

    public void ReleaseTemporary(string target) => steps.Add(frame => frame.ReleaseTemporary(target));

    /// <summary>Fills one target with another, scaled to fit, or through a shader that includes Blit.glsl.</summary>
    public void Blit(string source, string destination, Material? material = null)
    {
        steps.Add(frame => frame.Blit(source, destination, material));
        if (material is not null)
            materials.Add(material);
    }

    public void SetGlobalVector(string property, Vector4 value) => steps.Add(frame => frame.SetGlobalVector(property, value));

    public void SetGlobalTexture(string property, string target) => steps.Add(frame => frame.SetGlobalTexture(property, target));

    internal void Replay(ICommandTarget frame) => steps.ForEach(step => step(frame));
}

/// <summary>The frame that carries out a buffer's steps.</summary>
internal interface ICommandTarget
{
    void GetTemporary(string target, int width, int height, RenderTextureFormat format);

    void ReleaseTemporary(string target);

    void Blit(string source, string destination, Material? material);

    void SetGlobalVector(string property, Vector4 value);

    void SetGlobalTexture(string property, string target);
}
