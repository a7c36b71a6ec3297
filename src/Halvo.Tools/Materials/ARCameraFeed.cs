using Halvo.Engine.Devices.AR;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.UI.Controls;

namespace Halvo.Tools.Materials;

/// <summary>Shows the AR camera's picture in an image of the page.</summary>
public sealed class ARCameraFeed : Component
{
    /// <summary>A picture of the camera this often is live enough to judge a material by, and costs little.</summary>
    private const float SecondsPerPicture = 0.5f;

    /// <summary>The tracking service, which draws the camera's picture.</summary>
    public IARTracking? cameraBackground { get; init; }

    public TextureView? image { get; init; }

    public int width { get; init; } = 720;

    public int height { get; init; } = 1280;

    protected override void OnStart()
    {
        if (cameraBackground is not null && image is not null)
            StartTask(Feed(cameraBackground, image));
    }

    private IEnumerable<Wait> Feed(IARTracking tracking, TextureView view)
    {
        var picture = new RenderTexture(width, height);
        view.Texture = picture;
        while (true)
        {
            tracking.DrawCameraImage(picture);
            view.InvalidateVisual();
            yield return Wait.Seconds(SecondsPerPicture);
        }
    }
}
