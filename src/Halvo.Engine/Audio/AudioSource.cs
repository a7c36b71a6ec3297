using Halvo.Engine.Devices;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Audio;

/// <summary>Plays one clip at a time, and falls silent with its object.</summary>
public sealed class AudioSource : Component
{
    private IDisposable? playback;

    public AudioClip? Clip { get; set; }

    public void Play()
    {
        Stop();
        if (Clip is not null)
            playback = Device.Speaker.Play(Clip);
    }

    public void Stop()
    {
        playback?.Dispose();
        playback = null;
    }

    protected override void OnDisable() => Stop();
}
