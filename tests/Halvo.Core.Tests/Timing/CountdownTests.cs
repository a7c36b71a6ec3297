/*
 * Checks TimeManager's countdowns and time stamp on a fake clock, and TimeUtil's two countdown
 * formats. The countdown test has to move both the clock and the world's frames, which its local
 * Pass does together: the clock makes a countdown due, and a frame lets the manager act on it.
 */
using Halvo.Core.Timing;
using Halvo.Engine;
using Halvo.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Halvo.Core.Tests.Timing;

public sealed class CountdownTests
{
    [Fact]
    public void Countdowns_added_before_the_first_frame_run_on_the_server_clock_and_finish_once()
    {
        var clock = new FakeTimeProvider();
        using var world = new TestWorld(clock);
        // Three hours ahead of the fake clock, so countdowns of five seconds can finish here only
        // if measured by server time.
        var server = Time.Now.AddHours(3);
        List<string> finished = [];
        var paused = Countdown("paused", 5);
        paused.Pause();
        TimeManager.Instance.SetSafetyTime(server);
        TimeManager.Instance.AddTimeModelList([Countdown("past", -1), Countdown("a", 5), Countdown("b", 5), paused]);

        Pass(4);
        Assert.Equal(["past"], finished);
        Pass(1);
        Assert.Equal(["past", "a", "b"], finished);

        // Its end passed during the pause, so it finishes in the first Pass after Unpause.
        paused.Unpause();
        Pass(1);
        Assert.Equal(["past", "a", "b", "paused"], finished);

        TimeModel Countdown(string name, int seconds) => new(server.AddSeconds(seconds), server, () => finished.Add(name), null);

        void Pass(int seconds)
        {
            clock.Advance(TimeSpan.FromSeconds(seconds));
            world.Advance(0.3f);
        }
    }

    [Fact]
    public void The_time_stamp_counts_the_local_wall_clock()
    {
        var clock = new FakeTimeProvider(DateTimeOffset.UnixEpoch.AddSeconds(1));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Bangkok", TimeSpan.FromHours(7), null, null));
        using var world = new TestWorld(clock);

        // One second after the epoch in UTC is 07:00:01 in local time, hence 25,201,000 ms.
        Assert.Equal(7 * 3_600_000 + 1000, TimeManager.Instance.GetUnixTimeStamp());
    }

    /// <summary>
    /// 3723 seconds are 1 h 2 min 3 s, and the brief form drops the seconds; 104,400 are 29 hours,
    /// or 1 day 5 hours. Negative input shows as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, "0M 0S", "0M : 0S")]
    [InlineData(59, "0M 59S", "00 : 59")]
    [InlineData(3723, "1H 2M", "01 : 02 : 03")]
    [InlineData(104_400, "1D 5H", "01 Day 05 Hour")]
    public void A_countdown_shows_its_largest_units(int seconds, string brief, string padded) =>
        Assert.Equal((brief, padded), (TimeUtil.GetTimeSpan(seconds), TimeUtil.SetTimeSpanFormat(new TimeSpan(0, 0, seconds))));
}
