using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Video;

/// <summary>Plays an animated WebP file once, in game time. The next frame is decoded while the present one shows.</summary>
/// <param name="openFile">Called off the main thread, when the first frame is needed.</param>
public sealed class VideoPlayer(Func<Stream> openFile) : Component
{
    private readonly VideoClip clip = new(openFile);
    private FrameTask? playback;
    private int nextFrame;

    public event Action<Texture2D>? FrameShown;

    /// <summary>The last frame has had its time. A clip that cannot be read ends too, so that nobody waits for ever.</summary>
    public event Action? Ended;

    public bool IsPlaying => playback is not null;

    /// <summary>Goes on from where it stopped; after the end, from the beginning.</summary>
    public void Play() => playback ??= StartTask(ShowFrames());

    /// <summary>Leaves the present frame standing.</summary>
    public void Stop()
    {
        playback?.Stop();
        playback = null;
    }

    /// <summary>Returns to the first frame, playing or stopped as before.</summary>
    public void Rewind()
    {
        nextFrame = 0;
        if (!IsPlaying)
            return;

        Stop();
        Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => clip.Dispose();

    private IEnumerable<Wait> ShowFrames()
    {
        var due = Time.Elapsed;
        while (true)
        {
            var index = nextFrame;
            var decoding = Jobs.Run(() => clip.Decode(index));
            yield return decoding;

            // A slow machine shows every frame a little late, rather than none on time.
            due = Math.Max(due, Time.Elapsed);
            if (Time.Elapsed < due)
                yield return Wait.Until(() => Time.Elapsed >= due);

            if (decoding.Error is { } error)
                Log.Error($"Cannot play the clip: {error.Message}");
            if (decoding.Value is not { } frame)
                break;

            nextFrame++;
            due += frame.Seconds;
            FrameShown?.Invoke(frame.Picture);
        }

        Stop();
        Rewind();
        Ended?.Invoke();
    }
}
