namespace Halvo.Engine.Routines;

/// <summary>What a frame-stepped task yields: the thing it waits for before its next step.</summary>
public abstract class Wait
{
    public static Wait NextFrame { get; } = new Always();

    /// <summary>Until the cameras have drawn: in this frame, or in the next if they already have.</summary>
    public static Wait EndOfFrame { get; } = new Always();

    public abstract bool IsDone { get; }

    /// <summary>Scaled game time, counted from this call; never less than a frame.</summary>
    public static Wait Seconds(float seconds)
    {
        // Sixty frames of 1/60 s must make a second, whatever the rounding.
        var end = Time.Elapsed + seconds - 1e-5;
        return Until(() => Time.Elapsed >= end);
    }

    /// <summary>Tests the condition once a frame, beginning with the next.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    private sealed class Always : Wait
    {
        public override bool IsDone => true;
    }

    private sealed class Condition(Func<bool> condition) : Wait
    {
        public override bool IsDone => condition();
    }
}
