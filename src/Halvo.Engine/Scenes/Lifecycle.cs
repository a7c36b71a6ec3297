/*
 * Keeps the list of created components and the queue of pending destructions. Component.Refresh
 * adds a component when it is created, and Destroy on a component or scene object queues its
 * DestroyNow here. Start handles running components that have not started, and the other passes
 * only those that have, so no update precedes OnStart.
 */
namespace Halvo.Engine.Scenes;

/// <summary>Calls the frame hooks of every created component, in the order of creation.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> components = [];
    private readonly Queue<Action> destructions = new();

    public void Add(Component component) => components.Add(component);

    public void AtEndOfFrame(Action destruction) => destructions.Enqueue(destruction);

    public void Start()
    {
        // Destroyed components stay listed until this point. Removing them inside Each would shift
        // the indexes and skip a neighbour.
        components.RemoveAll(component => component.IsDestroyed);
        Each(started: false, static component => component.Start());
    }

    public void Update() => Each(started: true, static component => component.Update());

    public void LateUpdate() => Each(started: true, static component => component.LateUpdate());

    public void AnnouncePause(bool paused) => Each(started: true, component => component.AnnouncePause(paused));

    public void DestroyRequested()
    {
        // Draining until empty also carries out destructions that an OnDestroy hook queues
        // meanwhile.
        while (destructions.TryDequeue(out var destroy))
            destroy();
    }

    // Components that a hook creates wait for the next pass.
    private void Each(bool started, Action<Component> hook)
    {
        for (int i = 0, count = components.Count; i < count; i++)
        {
            // The state is read at each component's turn, so one that an earlier hook disabled or
            // destroyed is skipped in the same pass.
            if (components[i] is { IsRunning: true } component && component.HasStarted == started)
                Log.Guard(component, hook);
        }
    }
}
