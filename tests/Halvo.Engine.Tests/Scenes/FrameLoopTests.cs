/*
 * Checks the order of events in a frame, the hooks of components, scene loading, and tasks that
 * wait for jobs. Most tests add a Probe that writes each hook's name to a list, step the world,
 * and compare the list with the expected order. Adding a component or starting a task can act at
 * once, while updates, job deliveries, loads and removals happen within a step.
 */
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Scenes;

public sealed class FrameLoopTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> events = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = new SceneObject("probe").Add(new Probe(events));
        // The task runs to its first yield within this call, so "first step" comes before any
        // frame.
        probe.StartTask(Steps());
        Jobs.NextFrame(() => events.Add("job"));
        world.World.Drawing += () => events.Add("cameras");
        // Destroying only marks the object. It still starts, updates and finishes its frame, and
        // is disabled and destroyed at the end.
        probe.SceneObject.Destroy();
        Assert.Equal(["create", "enable", "first step"], Drain());

        world.Step();

        Assert.Equal(["job", "start", "update", "task", "late", "cameras", "end of frame", "disable", "destroy"], Drain());

        IEnumerable<Wait> Steps()
        {
            events.Add("first step");
            yield return Wait.NextFrame;
            events.Add("task");
            yield return Wait.EndOfFrame;
            events.Add("end of frame");
            // The object is gone by the next frame, so the task must never get past this point.
            yield return Wait.NextFrame;
            events.Add("outlived its object");
        }
    }

    [Fact]
    public void Hooks_wait_until_the_object_is_active_and_start_until_it_is_enabled()
    {
        var parent = new SceneObject("parent", active: false);
        // Below an inactive parent not even OnCreate runs. Activating the parent brings "create"
        // alone, because the component is still disabled.
        var probe = parent.AddChild(new Probe(events) { Enabled = false });
        world.Step();
        Assert.Empty(Drain());

        parent.SetActive(true);
        world.Step();
        Assert.Equal(["create"], Drain());

        probe.Enabled = true;
        world.Step();
        parent.SetActive(false);
        parent.SetActive(true);
        world.Step();
        // Switching the parent off and on brings "disable" and "enable" again, but "start" comes
        // only once in a component's life.
        Assert.Equal(["enable", "start", "update", "late", "disable", "enable", "update", "late"], Drain());
    }

    [Fact]
    public void A_load_replaces_the_scene_and_runs_its_handlers_before_anything_starts()
    {
        SceneManager.Register("Next", root => root.AddChild(new Probe(events)));
        SceneManager.Register("Room", root => root.AddChild("chair"));
        // This probe gets a list of its own, so its hooks do not mix with those under test.
        var old = new SceneObject("old").Add(new Probe([]));
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();

        // The second handler is tied to a component of the old scene. The load destroys that
        // component, so its handler is skipped while the rest of the chain goes on.
        SceneManager.LoadAsync("Next").Then(() => events.Add("first")).Then(old, () => events.Add("into a dead page"))
            .Then(() => events.Add("second"));
        SceneManager.LoadAsync("Room", LoadMode.Additive);
        // Loading waits for the next step, even for the hooks of the new scene's objects.
        Assert.Empty(events);
        world.Step();

        Assert.Equal(["create", "enable", "first", "second", "start", "update", "late"], events);
        Assert.True(old.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // The additive load opens Room beside Next instead of replacing it.
        Assert.Equal(["Next", "Room"], SceneManager.OpenScenes.Select(scene => scene.Name));

        SceneManager.UnloadAsync("Room");
        world.Step();
        Assert.DoesNotContain(SceneManager.ActiveObjects, node => node.Name == "chair");
    }

    [Fact]
    public void A_chain_of_waiting_tasks_ends_in_the_frame_in_which_its_job_is_delivered()
    {
        var owner = new SceneObject("owner").Add(new Probe([]));
        var load = Jobs.Later(7);
        var outer = owner.StartTask(Nested(3));
        Assert.False(outer.IsDone);

        world.Step();

        Assert.True(outer.IsDone);

        IEnumerable<Wait> Nested(int depth)
        {
            // Each task starts the next and waits for it, four deep from 3 down to 0, and the
            // innermost waits for the job. All four have to end in the one frame, not one level
            // per frame.
            yield return depth == 0 ? load : owner.StartTask(Nested(depth - 1));
        }
    }

    [Fact]
    public void A_failed_job_completes_with_its_error_and_no_value()
    {
        // The exception is caught and kept in Error, so awaiting the job gives null instead of
        // throwing.
        var job = Jobs.Run<string>(() => throw new IOException("disk"));

        Assert.Null(world.Await(job));
        Assert.IsType<IOException>(job.Error);
    }

    private List<string> Drain()
    {
        // Copies the events before clearing, because the probe goes on writing to the same list.
        var seen = events.ToList();
        events.Clear();
        return seen;
    }

    private sealed class Probe(List<string> events) : Component
    {
        protected override void OnCreate() => events.Add("create");

        protected override void OnEnable() => events.Add("enable");

        protected override void OnStart() => events.Add("start");

        protected override void OnUpdate() => events.Add("update");

        protected override void OnLateUpdate() => events.Add("late");

        protected override void OnDisable() => events.Add("disable");

        protected override void OnDestroy() => events.Add("destroy");
    }
}
