/*
 * Checks how reported keys and touches turn into per-frame input state. Reports may come at any
 * time between frames, but they show only once the world has stepped. InputUtil presents the
 * touches as a mouse, and the tests read both views after each step.
 */
using System.Numerics;
using Halvo.Engine.Inputs;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Inputs;

public sealed class InputTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_key_counts_for_the_one_frame_after_its_report()
    {
        // Press and release arrive before the same frame, and that frame has to show both.
        Input.ReportKey(ConsoleKey.Escape, isDown: true);
        Input.ReportKey(ConsoleKey.Escape, isDown: false);
        Assert.False(Input.GetKeyDown(ConsoleKey.Escape));

        world.Step();
        Assert.True(Input.GetKeyDown(ConsoleKey.Escape) && Input.GetKeyUp(ConsoleKey.Escape));

        world.Step();
        Assert.False(Input.GetKeyDown(ConsoleKey.Escape) || Input.GetKeyUp(ConsoleKey.Escape));
    }

    [Fact]
    public void Two_taps_within_a_frame_are_both_seen_to_begin_and_end()
    {
        // All four reports come before the first frame. Began and Ended must not be merged, so
        // they are handed out one per frame, and the fifth frame has nothing left.
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended })
            Input.ReportTouch(0, Vector2.One, phase);

        List<string> seen = [];
        world.AfterFrame = () => seen.Add(InputUtil.GetMouseButtonDown(0) ? "down" : InputUtil.GetMouseButtonUp(0) ? "up" : "-");
        world.Step(5);

        Assert.Equal(["down", "up", "down", "up", "-"], seen);
        Assert.Equal(Vector3.Zero, InputUtil.MousePosition);
    }

    [Fact]
    public void Moves_within_a_frame_add_up_and_a_second_finger_is_no_mouse()
    {
        Input.ReportTouch(0, new Vector2(10, 10), TouchPhase.Began);
        world.Step();
        Input.ReportTouch(0, new Vector2(12, 10), TouchPhase.Moved);
        Input.ReportTouch(0, new Vector2(15, 20), TouchPhase.Moved);
        world.Step();
        // The two moves become one touch, with the last position and the whole way from (10, 10)
        // to (15, 20), a delta of (5, 10).
        Assert.Equal(new Touch(0, new Vector2(15, 20), new Vector2(5, 10), TouchPhase.Moved), Assert.Single(Input.Touches));
        Assert.True(InputUtil.GetMouseButton(0));

        Input.ReportTouch(1, Vector2.Zero, TouchPhase.Began);
        world.Step();
        Assert.Equal((Vector2.Zero, TouchPhase.Stationary), (Input.Touches[0].Delta, Input.Touches[0].Phase));
        // With two fingers down no button counts as held, yet the mouse position stays with the
        // first finger.
        Assert.Equal((false, new Vector3(15, 20, 0)), (InputUtil.GetMouseButton(0), InputUtil.MousePosition));
    }
}
