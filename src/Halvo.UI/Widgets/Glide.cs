using Halvo.Engine;

namespace Halvo.UI.Widgets;

/// <summary>One eased movement at a time, in the engine's frames, for a control: it cannot run tasks.</summary>
public sealed class Glide
{
    private Action? stop;

    /// <summary>Tells <paramref name="apply"/> in every frame how far the movement has come, from 0 to 1.</summary>
    public void Start(float seconds, Action<double> apply)
    {
        Stop();
        var world = World.Current;
        var start = Time.UnscaledElapsed;
        world.FrameEnded += Step;
        stop = () => world.FrameEnded -= Step;

        void Step()
        {
            var left = seconds > 0 ? Math.Max(0, 1 - (Time.UnscaledElapsed - start) / seconds) : 0;
            if (left == 0)
                Stop();
            apply(1 - left * left * left);
        }
    }

    public void Stop()
    {
        stop?.Invoke();
        stop = null;
    }
}
