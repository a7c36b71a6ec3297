using Halvo.Engine;
using Halvo.Engine.Graphics;

namespace Halvo.UI.Controls;

/// <summary>Shows what a camera sees, and keeps the camera's target as large as itself in physical pixels.</summary>
public sealed class CameraView : TextureView
{
    public Camera? Camera { get; set; }

    protected override void OnFrame()
    {
        var (width, height) = ((int)(Bounds.Width * Screen.Scaling), (int)(Bounds.Height * Screen.Scaling));
        if (Camera is null || width <= 0 || height <= 0)
            return;

        // The old picture stays until the camera has filled the new target.
        if (Camera.Target is not { } target || target.Width != width || target.Height != height)
            Camera.Target = new RenderTexture(width, height);
        else if (target.HasPicture)
            Texture = target;
        base.OnFrame();
    }
}
