using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.App.Catalog.Alternatives;

/// <summary>Takes stills through a camera, as large as a given target, and leaves the camera's own picture alone.</summary>
public sealed class ProductRenderRawImage : Component
{
    public required RenderTexture targetTexture { get; init; }

    public required Camera renderingCamera { get; init; }

    public Texture2D GetCurrentTexture() => renderingCamera.Capture(targetTexture.Width, targetTexture.Height);
}
