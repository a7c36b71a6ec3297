using Halvo.Engine.Inputs;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Engine;

/// <summary>
/// One run of the engine: its scenes, its services and the frame loop. Everything that looks static elsewhere keeps its
/// state here, so disposing a world and making another is a true restart.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;

    private readonly OrderedDictionary<Type, object> services = [];

    public World(WorldOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("Dispose the running world before making another.");

        current = this;
        Options = options;
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    /// <summary>For code on other threads, which may outlive the world that started it.</summary>
    public static World? CurrentOrNone => current;

    /// <summary>The cameras' turn: raised after the late updates of every frame.</summary>
    public event Action? Drawing;

    /// <summary>Raised when a frame is complete, for whatever shows its outcome.</summary>
    public event Action? FrameEnded;

    public WorldOptions Options { get; }

    public bool IsPaused { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();

    internal TaskRunner Tasks { get; } = new();

    /// <summary>Hands the world a service, such as a device, that the code below cannot make for itself.</summary>
    public T Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    /// <summary>The world's one <typeparamref name="T"/>, made at its first use.</summary>
    public T Shared<T>() where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>Runs one frame that takes <paramref name="deltaTime"/> seconds of game time.</summary>
    public void Step(float deltaTime)
    {
        Time.Advance(deltaTime);
        Input.BeginFrame();
        Jobs.DeliverFinished();
        Lifecycle.Start();
        Lifecycle.Update();
        Tasks.Resume(endOfFrame: false);
        Lifecycle.LateUpdate();
        Log.Guard(Drawing);
        Tasks.Resume(endOfFrame: true);
        Lifecycle.DestroyRequested();
        Log.Guard(FrameEnded);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Lifecycle.AnnouncePause(paused);
    }

    public void Dispose()
    {
        if (current != this)
            return;

        try
        {
            SceneManager.DestroyEverything();
            foreach (var service in services.Values.OfType<IDisposable>().Distinct().Reverse().ToList())
                service.Dispose();
        }
        finally
        {
            current = null;
        }
    }
}
