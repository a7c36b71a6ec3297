using Halvo.Engine.Routines;

namespace Halvo.Engine.Scenes;

public enum LoadMode
{
    /// <summary>Replaces every open scene.</summary>
    Single,

    /// <summary>Opens on top of the others.</summary>
    Additive,
}

/// <summary>Opens and closes scenes by name. An open scene is a root object that its builder has filled.</summary>
public static class SceneManager
{
    /// <summary>The scene loaded last in single mode; objects made without a parent belong to it.</summary>
    public static SceneObject ActiveScene => State.Open[0];

    public static IReadOnlyList<SceneObject> OpenScenes => State.Open;

    /// <summary>The root of everything that survives scene loads.</summary>
    public static SceneObject Persistent => State.Persistent;

    /// <summary>Every active object, the persistent ones first.</summary>
    public static IEnumerable<SceneObject> ActiveObjects =>
        State.Open.Prepend(Persistent).Where(root => root.ActiveSelf).SelectMany(root => root.Tree());

    private static Stage State => World.Current.Shared<Stage>();

    public static void Register(string name, Action<SceneObject> build) => State.Builders[name] = build;

    public static bool IsRegistered(string name) => State.Builders.ContainsKey(name);

    public static IEnumerable<T> FindAll<T>() where T : class => ActiveObjects.SelectMany(node => node.Components.OfType<T>());

    public static SceneObject? FindWithTag(string tag) => ActiveObjects.FirstOrDefault(node => node.Tag == tag);

    /// <summary>Opens the scene before returning. Its creation and enable hooks run once its builder has finished.</summary>
    public static SceneObject Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (!State.Builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));

        var root = SceneObject.CreateRoot(name, active: false);
        if (mode == LoadMode.Single)
            CloseAll(root);
        else
            State.Open.Add(root);

        build(root);
        root.SetActive(true);
        return root;
    }

    /// <summary>Opens the scene in the next frame. The handlers run before its components start.</summary>
    public static Operation LoadAsync(string name, LoadMode mode = LoadMode.Single) => InNextFrame(() => Load(name, mode));

    /// <summary>Closes an additive scene in the next frame.</summary>
    public static Operation UnloadAsync(string name) => InNextFrame(() =>
    {
        if (State.Open.Skip(1).FirstOrDefault(scene => scene.Name == name) is not { } root)
            return;

        root.DestroyNow();
        State.Open.Remove(root);
    });

    internal static void DestroyEverything()
    {
        CloseAll(SceneObject.CreateRoot("", active: false));
        Persistent.DestroyNow();
        World.Current.Tasks.ReleaseEnded();
    }

    private static void CloseAll(SceneObject successor)
    {
        foreach (var root in State.Open.AsEnumerable().Reverse().ToList())
            root.DestroyNow();
        State.Open.Clear();
        State.Open.Add(successor);
    }

    private static Operation InNextFrame(Action change)
    {
        var operation = new Operation();
        Jobs.NextFrame(() =>
        {
            change();
            operation.Complete();
        });
        return operation;
    }

    private sealed class Stage
    {
        public readonly Dictionary<string, Action<SceneObject>> Builders = [];
        public readonly List<SceneObject> Open = [SceneObject.CreateRoot("", active: true)];
        public readonly SceneObject Persistent = SceneObject.CreateRoot("Persistent", active: true);
    }
}
