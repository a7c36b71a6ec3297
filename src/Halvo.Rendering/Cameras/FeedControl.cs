using Halvo.Engine.Devices;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Cameras;

/// <summary>Owns one camera feed: asks for the permission, opens it at its first use, and shows it in every frame.</summary>
public abstract class FeedControl : Component
{
    private bool isWanted;

    public bool hasPermission { get; private set; }

    public bool camAvailable => Feed is not null;

    /// <summary>Raised when the user refused the camera; the page says so.</summary>
    public event Action? permissionRefused;

    protected CameraFeed? Feed { get; private set; }

    public virtual void StopCamera()
    {
        isWanted = false;
        Feed?.Stop();
    }

    /// <summary>None when no camera suits.</summary>
    protected abstract CameraFeed? OpenFeed(ICameras cameras);

    protected abstract void Show(CameraFeed feed);

    /// <summary>Calls back with whether the feed plays. A refusal is reported, and the next use asks again.</summary>
    protected void PlayIfPermitted(Action<bool>? onFinish)
    {
        isWanted = true;
        if (hasPermission)
            Answer(granted: true);
        else
            MobileUtilities.AskForCameraPermission(WhileAlive<bool>(Answer));

        void Answer(bool granted)
        {
            hasPermission = granted;

            // The user may have left the view while the question was open.
            var plays = granted && isWanted && Play();
            onFinish?.Invoke(plays);
            if (!granted)
                permissionRefused?.Invoke();
        }
    }

    protected bool Play()
    {
        Feed ??= OpenFeed(Device.Cameras);
        Feed?.Play();
        return camAvailable;
    }

    // Late, so that a feed which was started in this frame is drawn in it too.
    protected override void OnLateUpdate()
    {
        if (Feed is null)
            return;

        Feed.Refresh();
        Show(Feed);
    }

    protected override void OnDestroy() => Feed?.Stop();
}
