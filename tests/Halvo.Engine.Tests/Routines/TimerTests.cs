/*
 * Checks when routines and time-outs fire, measured in frames and in game time. Routines are
 * started through RoutineUtil, and their callback Note adds the current frame number to the frames
 * list, which is then compared with the expected one. Nothing moves on until the world is
 * advanced.
 */
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Routines;

public sealed class TimerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<long> frames = [];

    private static RoutineUtil Timers => RoutineUtil.Instance;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A wait of 0.5 seconds ends in frame 30, so a second is 60 frames. Frame 0 means a call made
    /// at once, before the world steps. "delayed twice" waits 0.5 seconds, then repeats after 1
    /// second: 30 and 30 + 60 = 90.
    /// </summary>
    [Theory]
    [InlineData("wait", new long[] { 30 })]
    [InlineData("end of frame", new long[] { 1 })]
    [InlineData("three times", new long[] { 0, 1, 2 })]
    [InlineData("negative count", new long[0])]
    [InlineData("delayed twice", new long[] { 30, 90 })]
    [InlineData("until stopped", new long[] { 1, 61, 121 })]
    [InlineData("stopped in its first call", new long[] { 0 })]
    public void A_routine_calls_back_in_the_right_frames_and_then_removes_itself(string kind, long[] expected)
    {
        var routine = kind switch
        {
            "wait" => Timers.Wait(0.5f, Note),
            "end of frame" => Timers.Wait(Wait.EndOfFrame, Note),
            "three times" => Timers.Do(3, Note),
            "negative count" => Timers.Do(-1, Note),
            "delayed twice" => Timers.Schedule(0.5f, 1, 2, Note),
            "until stopped" => Timers.Schedule(1, NoteAndStopAtLast),
            _ => Timers.Do(0, NoteAndStopAtLast),
        };

        // Four seconds are 240 frames, well past the last expected call at 121, so a surplus call
        // would show.
        world.Advance(4);

        Assert.Equal(expected, frames);
        Assert.True(routine.IsDestroyed);

        void NoteAndStopAtLast(Routine self)
        {
            Note(self);
            // Stops the routine from within its own callback once the expected number of calls is
            // reached.
            if (frames.Count == expected.Length)
                self.Stop();
        }
    }

    [Fact]
    public void Routines_follow_game_time_and_end_with_their_scene()
    {
        SceneManager.Register("Next", _ => { });
        Timers.Wait(0.5f, Note);
        // With time at a standstill, a whole second passes without ending the wait of half a
        // second. Loading a scene then has to end the routine before time can run it out.
        Time.Scale = 0;
        world.Advance(1);

        Time.Scale = 1;
        SceneManager.Load("Next");
        world.Advance(1);

        Assert.Empty(frames);
    }

    [Fact]
    public void A_time_out_can_be_stopped_and_resumed_until_it_runs_out()
    {
        var runner = new SceneObject("request").Add(new TimeOutRunner());
        runner.StartCountTimeOut(3);
        world.Advance(1);
        runner.StopCountTimeOut();
        world.Advance(5);
        // A second stop must change nothing: 3 - 1 = 2 seconds remain, however long the pause.
        runner.StopCountTimeOut();
        Assert.Equal(2, runner.remainTime, 0.001);
        Assert.Equal((false, false), (runner.isCount, runner.isTimeOut));

        runner.ResumeCountTimeOut();
        // This leaves 0.1 seconds, so the next 0.2 run it out.
        world.Advance(1.9f);
        Assert.Equal((true, false), (runner.isCount, runner.isTimeOut));

        world.Advance(0.2f);
        // Resuming after the time has run out must not start the count again.
        runner.ResumeCountTimeOut();
        Assert.Equal((false, true), (runner.isCount, runner.isTimeOut));
    }

    private void Note(Routine routine) => frames.Add(Time.FrameCount);
}
