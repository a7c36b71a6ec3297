/*
 * Checks how a scene covers and uncovers itself with a fader, and what it does with the escape
 * key. A Showroom looks for an object with the fader's tag, then for a template in the bundle, and
 * fails if it finds neither. The Curtain stands in for the visible fader, and its Alpha tells how
 * far a fade has come, from 1 for covered to 0 for clear.
 */
using Halvo.Engine.Assets;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;
using Halvo.Engine.Tweening;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Scenes;

public sealed class SceneFaderTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Curtain curtain = new();
    private readonly List<string> events = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scene_fades_in_through_its_tagged_fader_and_ignores_other_fades_meanwhile()
    {
        new SceneObject("fader") { Tag = SceneFader.Tag }.Add(curtain);
        var scene = new SceneObject("scene").Add(new Showroom(events));

        world.Advance(0.27f);
        // A fade is still running, so this request is dropped together with its callback: "too
        // early" must never show up in the events.
        scene.ShowSceneFader(() => events.Add("too early"));
        Assert.Equal(0.5f, curtain.Alpha, 0.1);
        world.Advance(0.3f);
        // A curtain that is fully clear is switched off as well.
        Assert.Equal((0, false), (curtain.Alpha, curtain.SceneObject.ActiveSelf));

        scene.ShowSceneFader(() => events.Add($"covered at {curtain.Alpha}"));
        world.Advance(0.6f);
        // The scene sets itself up in the first frame, not when it is added, and the callback
        // waits until the curtain is closed.
        Assert.Equal(["init in frame 1", "covered at 1"], events);
    }

    [Fact]
    public void Without_a_tagged_fader_the_template_is_used_and_fades_can_be_instant()
    {
        AssetService.Current.Bundled.Add(SceneFader.TemplatePath, new Template("fader", root => root.AddChild(curtain)));
        var scene = new SceneObject("scene").Add(new Showroom([]) { isFadeInScene = false });

        // With isFadeInScene off, one frame is enough to put the curtain away.
        world.Step();
        Assert.False(curtain.SceneObject.ActiveSelf);

        // Without animation the callback runs within the call, with no step in between.
        scene.ShowSceneFader(isAnimate: false, () => events.Add($"covered at {curtain.Alpha}"));
        Assert.Equal(["covered at 1"], events);
        Assert.True(scene.CanFade());
    }

    [Fact]
    public void A_scene_without_any_fader_names_the_path_that_it_tried()
    {
        new SceneObject("scene").Add(new Showroom([]) { sceneFaderTemplatePath = "Nowhere" });

        // The search for a fader happens in the first frame, so the error comes out of Step.
        Assert.Contains("Nowhere", Assert.Throws<SceneFaderMissingException>(() => world.Step()).Message);
    }

    [Fact]
    public void Releasing_escape_runs_the_latest_action_once()
    {
        // Disabled, the scene does not look for a fader, which this test does not provide. The
        // escape key has to work all the same.
        var scene = new SceneObject("scene").Add(new Showroom([]) { Enabled = false });
        scene.SetEscapeKey(() => events.Add("first"));
        // Replaces the first action instead of adding to it.
        scene.SetEscapeKey(() => events.Add("second"));

        Input.ReportKey(ConsoleKey.Escape, isDown: true);
        world.Step(2);
        Assert.Empty(events);

        Input.ReportKey(ConsoleKey.Escape, isDown: false);
        // Extra frames after the release would show an action that runs more than once.
        world.Step(3);
        Assert.Equal(["second"], events);
    }

    private sealed class Showroom(List<string> events) : SceneInstanceBase<Showroom>
    {
        protected override void OnInit() => events.Add($"init in frame {Time.FrameCount}");
    }

    private sealed class Curtain : Component, IFadeable
    {
        public float Alpha { get; set; } = 1;
    }
}
