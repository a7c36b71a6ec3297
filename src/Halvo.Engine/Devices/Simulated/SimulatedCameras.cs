using Halvo.Engine.Graphics;

namespace Halvo.Engine.Devices.Simulated;

/// <summary>A camera that points at a still picture.</summary>
/// <param name="View">Asked in every frame; none while the picture is being loaded.</param>
public sealed record SimulatedCamera(CameraDevice Device, Func<Texture2D?> View)
{
    public int RotationAngle { get; init; }

    public bool IsVerticallyMirrored { get; init; }
}

/// <summary>Has no camera until one is fitted.</summary>
public sealed class SimulatedCameras : ICameras
{
    public List<SimulatedCamera> Fitted { get; } = [];

    public List<(CameraDevice Device, FeedFormat Format, CameraFeed Feed)> Opened { get; } = [];

    public IReadOnlyList<CameraDevice> Devices => [.. Fitted.Select(camera => camera.Device)];

    public CameraFeed Open(CameraDevice device, FeedFormat format)
    {
        var camera = Fitted.First(camera => camera.Device == device);
        var feed = new StillFeed(camera.View)
        {
            RotationAngle = camera.RotationAngle,
            IsVerticallyMirrored = camera.IsVerticallyMirrored,
        };
        Opened.Add((device, format, feed));
        return feed;
    }

    private sealed class StillFeed(Func<Texture2D?> view) : CameraFeed
    {
        protected override Texture2D? NextFrame() => view();
    }
}
