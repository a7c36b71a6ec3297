using Halvo.Engine.Graphics;

namespace Halvo.Engine.Devices;

public sealed record CameraDevice(string Name, bool IsFrontFacing);

/// <summary>What is asked of a camera. It gives the nearest that it can.</summary>
public readonly record struct FeedFormat(int Width, int Height, int FramesPerSecond = 30);

public interface ICameras
{
    /// <summary>The first is the default.</summary>
    IReadOnlyList<CameraDevice> Devices { get; }

    /// <summary>The feed does not take the device until it plays.</summary>
    CameraFeed Open(CameraDevice device, FeedFormat format);
}

/// <summary>A camera's live picture.</summary>
public abstract class CameraFeed
{
    /// <summary>The latest frame, as the sensor gives it; none before the first, and once the feed has stopped.</summary>
    public Texture2D? Picture { get; private set; }

    /// <summary>The degrees, clockwise, by which the picture must be turned to stand upright: a multiple of 90.</summary>
    public int RotationAngle { get; init; }

    public bool IsVerticallyMirrored { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether the picture lies on its side.</summary>
    public bool IsSideways => RotationAngle % 180 != 0;

    /// <summary>Whether the feed holds the device, which it also does while it is paused.</summary>
    public bool IsOpen { get; private set; }

    public void Play()
    {
        if (!IsOpen)
            OpenDevice();
        IsOpen = IsPlaying = true;
    }

    /// <summary>Keeps the picture as it is.</summary>
    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        if (IsOpen)
            CloseDevice();
        IsOpen = IsPlaying = false;
        Picture = null;
    }

    /// <summary>Takes the next frame in, if there is one. Whoever shows the feed calls this once a frame.</summary>
    public void Refresh()
    {
        if (IsPlaying)
            Picture = NextFrame() ?? Picture;
    }

    protected virtual void OpenDevice() { }

    protected virtual void CloseDevice() { }

    /// <summary>None while there is nothing new. The frame may be the same texture as before, with new pixels.</summary>
    protected abstract Texture2D? NextFrame();
}
