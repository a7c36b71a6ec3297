using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.UI.Controls;

namespace Halvo.Tools.Materials;

/// <summary>Shows the AR camera's picture in an image of the page.</summary>
public sealed class ARCameraFeed : Component
{
    /// <summary>The material that the AR tracking service draws the camera's picture with.</summary>
    public Material? cameraBackground { get; init; }

    public TextureView? image { get; init; }

    protected override void OnStart()
    {
        if (cameraBackground is not null && image is not null)
            image.Texture = cameraBackground.MainTexture;
    }
}
