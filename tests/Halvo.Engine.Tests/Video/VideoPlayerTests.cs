/*
 * Plays a short animated clip from memory and writes each shown frame to the events list as the
 * colours of its left and right sides. The tests step the world until an expected event arrives,
 * then compare the order of the list.
 */
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Engine.Video;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    // Three frames of half a second: all red, then the right half green, then the left half blue.
    private static readonly byte[] Clip = Convert.FromBase64String(
        """
        UklGRrQAAABXRUJQVlA4WAoAAAACAAAABwAABwAAQU5JTQYAAAD/////AABBTk1GKAAAAAAAAAAAAAcAAAcAAPQBAAJWUDhMDwAAAC8HwAEABxD9
        j/4HIqL/AQBBTk1GKAAAAAIAAAAAAAMAAAcAAPQBAABWUDhMDwAAAC8DwAEAB9D/iP4HIqL/AQBBTk1GKAAAAAAAAAAAAAMAAAcAAPQBAABWUDhM
        DwAAAC8DwAEABxDR//4HIqL/AQBSSUZGHAAAAFdFQlBWUDhMDwAAAC8HwAEABxD9j/4HIqL/AQA=
        """);

    private readonly TestWorld world = new();
    private readonly List<string> events = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Frames_build_on_each_other_and_keep_their_time_until_the_clip_ends_once()
    {
        var player = PlayerOf(Clip);

        player.Play();
        world.StepUntil(() => !player.IsPlaying);

        // Three frames of half a second make 1.5 seconds; the rest leaves room for the steps of
        // the world.
        Assert.InRange(Time.Elapsed, 1.5, 1.6);
        // The extra time would reveal a second end or a clip that starts over.
        world.Advance(2);
        Assert.Equal(["red red", "red green", "blue green", "end"], events);
    }

    [Fact]
    public void A_stopped_clip_stands_still_and_goes_on_from_there_unless_it_is_rewound()
    {
        var player = PlayerOf(Clip);
        player.Play();
        world.StepUntil(() => events.Count == 1);

        player.Stop();
        world.Settle();
        world.Advance(3);
        Assert.Single(events);

        // Playing again goes on with the second frame, while the rewind below brings back the
        // first.
        player.Play();
        world.StepUntil(() => events.Count == 2);
        player.Rewind();
        world.StepUntil(() => events.Count == 3);
        Assert.Equal(["red red", "red green", "red red"], events);
    }

    /// <summary>
    /// One clip has no bytes at all, the other breaks off after the first 30.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_file_that_is_cut_short_is_logged_and_ends(int length)
    {
        PlayerOf(Clip[..length]).Play();

        // The end is announced even after a failure, so whoever waits for it is not left hanging.
        world.StepUntil(() => events.Contains("end"));

        Assert.Contains("Cannot play the clip", Assert.Single(world.Log.Problems));
    }

    /// <summary>
    /// Tests red first and compares with one half, so slight deviations in a decoded colour do not
    /// matter.
    /// </summary>
    private static string NameOf(Color colour) =>
        colour.R > 0.5f ? "red" : colour.G > 0.5f ? "green" : colour.B > 0.5f ? "blue" : "none";

    /// <summary>
    /// Attaches the handlers before the caller plays, so no frame is missed. The function passed in
    /// gives a new stream from the first byte on each call.
    /// </summary>
    private VideoPlayer PlayerOf(byte[] file)
    {
        var player = SceneManager.ActiveScene.AddChild(new VideoPlayer(() => new MemoryStream(file)));
        player.FrameShown += frame => events.Add($"{NameOf(frame.GetPixel(0, 0))} {NameOf(frame.GetPixel(7, 0))}");
        player.Ended += () => events.Add("end");
        return player;
    }
}
