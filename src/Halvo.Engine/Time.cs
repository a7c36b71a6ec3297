namespace Halvo.Engine;

/// <summary>The game clock, which moves one frame at a time, and the wall clock.</summary>
public static class Time
{
    /// <summary>Scaled seconds that this frame takes.</summary>
    public static float DeltaTime => State.UnscaledDelta * State.Scale;

    public static float UnscaledDeltaTime => State.UnscaledDelta;

    /// <summary>Scaled seconds since the start.</summary>
    public static double Elapsed => State.Elapsed;

    public static double UnscaledElapsed => State.UnscaledElapsed;

    public static long FrameCount => State.Frame;

    public static float Scale { get => State.Scale; set => State.Scale = value; }

    /// <summary>Frames a second that the window aims for.</summary>
    public static int TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }

    public static TimeProvider Clock => World.Current.Options.Clock;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;

    private static GameClock State => World.Current.Shared<GameClock>();

    internal static void Advance(float seconds)
    {
        var state = State;
        state.Frame++;
        state.UnscaledDelta = seconds;
        state.UnscaledElapsed += seconds;
        state.Elapsed += seconds * state.Scale;
    }

    private sealed class GameClock
    {
        public long Frame;
        public float UnscaledDelta;
        public double Elapsed;
        public double UnscaledElapsed;
        public float Scale = 1;
        public int TargetFrameRate = 30;
    }
}
