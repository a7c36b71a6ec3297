namespace Halvo.Engine.Scenes;

/// <summary>A component of which the whole run has one: found if it exists, else made on an object that survives loads.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    public static T Instance => World.Current.Shared<SingletonSlot<T>>().Resolve("MonoSingleton", SceneManager.Persistent);

    public void Ping() => Log.Debug($"[MonoSingleton]: `{this}` is alive!");

    protected override void OnCreate() => Ping();
}

/// <summary>A component of which a scene has one: found if it exists, else made in the active scene.</summary>
public abstract class MonoInstance<T> : Component where T : MonoInstance<T>
{
    public static T Instance => World.Current.Shared<SingletonSlot<T>>().Resolve("MonoInstance", SceneManager.ActiveScene);

    public void Ping() => Log.Debug($"[MonoInstance]: `{this}` is alive!");

    protected override void OnCreate() => Ping();
}

/// <summary>A plain object of which there is one.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => World.Current.Shared<T>();
}

internal sealed class SingletonSlot<T> where T : Component
{
    private readonly Lock _lock = new();
    private T? instance;

    public T Resolve(string kind, SceneObject home)
    {
        lock (_lock)
        {
            if (instance is { IsDestroyed: false })
                return instance;

            var found = SceneManager.FindAll<T>().ToList();
            if (found.Count > 1)
            {
                Log.Error($"[{kind}] Something went really wrong  - there should never be more than 1 singleton! " +
                          "Reopenning the scene might fix it.");
            }

            return instance = found.FirstOrDefault() ??
                              home.AddChild($"({kind}) {typeof(T).FullName}").Add(Activator.CreateInstance<T>());
        }
    }
}
