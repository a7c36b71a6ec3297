using System.Numerics;

namespace Halvo.Engine.Inputs;

/// <summary>
/// Keys and touches anywhere in the window, as they stand in this frame. The window reports them as they happen; controls
/// that want only their own input use the toolkit's events instead.
/// </summary>
public static class Input
{
    /// <summary><see cref="ConsoleKey"/> names no modifier keys; this is the key's code in the same numbering.</summary>
    public const ConsoleKey LeftControl = (ConsoleKey)0xA2;

    public static IReadOnlyList<Touch> Touches => State.Touches;

    private static Devices State => World.Current.Shared<Devices>();

    public static bool GetKeyDown(ConsoleKey key) => State.KeysDown.Contains(key);

    public static bool GetKeyUp(ConsoleKey key) => State.KeysUp.Contains(key);

    public static void ReportKey(ConsoleKey key, bool isDown) => State.ReportedKeys.Add((key, isDown));

    public static void ReportTouch(int fingerId, Vector2 position, TouchPhase phase) =>
        State.ReportedTouches.Enqueue(new Touch(fingerId, position, Vector2.Zero, phase));

    internal static void BeginFrame()
    {
        var state = State;
        state.KeysDown.Clear();
        state.KeysUp.Clear();
        foreach (var (key, isDown) in state.ReportedKeys)
            (isDown ? state.KeysDown : state.KeysUp).Add(key);
        state.ReportedKeys.Clear();

        state.Touches.RemoveAll(touch => touch.IsOver);
        for (var i = 0; i < state.Touches.Count; i++)
            state.Touches[i] = state.Touches[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        while (state.ReportedTouches.TryPeek(out var report) && TryApply(state.Touches, report))
            state.ReportedTouches.Dequeue();
    }

    // A beginning and an end each get a frame to themselves, so that a quick tap is seen to do both.
    private static bool TryApply(List<Touch> touches, Touch report)
    {
        var index = touches.FindIndex(touch => touch.FingerId == report.FingerId);
        if (index < 0)
        {
            if (report.Phase == TouchPhase.Began)
                touches.Add(report);
            return true;
        }

        var known = touches[index];
        if (known.Phase == TouchPhase.Began || known.IsOver)
            return false;

        touches[index] = report with { Delta = known.Delta + report.Position - known.Position };
        return true;
    }

    private sealed class Devices
    {
        public readonly List<(ConsoleKey Key, bool IsDown)> ReportedKeys = [];
        public readonly Queue<Touch> ReportedTouches = new();
        public readonly HashSet<ConsoleKey> KeysDown = [];
        public readonly HashSet<ConsoleKey> KeysUp = [];
        public readonly List<Touch> Touches = [];
    }
}
