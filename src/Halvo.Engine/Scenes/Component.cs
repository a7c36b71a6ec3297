using Halvo.Engine.Routines;

namespace Halvo.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="Scenes.SceneObject"/>, driven by the frame loop through its hooks.</summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;
    private bool isCreated;

    public SceneObject SceneObject =>
        sceneObject ?? throw new InvalidOperationException($"Add the {GetType().Name} to a scene object first.");

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled and on an active object: the frame hooks run.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Starts a task whose first step runs at once. It goes on, active or not, until this is destroyed.</summary>
    public FrameTask StartTask(IEnumerable<Wait> steps) => World.Current.Tasks.Start(this, steps);

    public void StopAllTasks() => World.Current.Tasks.StopAll(this);

    /// <summary>Wraps a callback so that it is dropped once this component is destroyed.</summary>
    public Action WhileAlive(Action callback) => () => IfAlive(callback);

    public Action<T> WhileAlive<T>(Action<T> callback) => value => IfAlive(() => callback(value));

    /// <summary>The one place where a late answer meets a page that is gone.</summary>
    public void IfAlive(Action action)
    {
        if (!IsDestroyed)
            action();
    }

    /// <summary>Removes the component from its object at the end of the frame.</summary>
    public void Destroy() => World.Current.Lifecycle.AtEndOfFrame(DestroyNow);

    public override string ToString() => $"{sceneObject?.Name} ({GetType().FullName})";

    /// <summary>Once, when the object first becomes active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPausedChanged(bool paused) { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    internal void Attach(SceneObject owner)
    {
        if (sceneObject is not null)
            throw new InvalidOperationException($"{this} already belongs to an object.");

        sceneObject = owner;
        Refresh();
    }

    /// <summary>Runs the hooks that a change of the enabled or active state calls for.</summary>
    internal void Refresh()
    {
        if (sceneObject is null || IsDestroyed)
            return;

        if (!isCreated && sceneObject.ActiveInHierarchy)
        {
            isCreated = true;
            World.Current.Lifecycle.Add(this);
            Log.Guard(OnCreate);
        }

        SetRunning(enabled && sceneObject.ActiveInHierarchy && !IsDestroyed);
    }

    internal void Start()
    {
        HasStarted = true;
        OnStart();
    }

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void AnnouncePause(bool paused) => OnPausedChanged(paused);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetRunning(false);
        IsDestroyed = true;
        if (isCreated)
            Log.Guard(OnDestroy);
        sceneObject?.Detach(this);
    }

    private void SetRunning(bool running)
    {
        if (IsRunning == running)
            return;

        IsRunning = running;
        Log.Guard(running ? OnEnable : OnDisable);
    }
}
