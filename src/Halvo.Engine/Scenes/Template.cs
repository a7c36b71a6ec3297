namespace Halvo.Engine.Scenes;

/// <summary>
/// The recipe for an object tree. No hook runs before the recipe has finished, so it can wire parts in any order.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name => name;

    /// <summary>A template of one object that carries one component.</summary>
    public static Template Of<T>(Func<T> create) where T : Component => new(typeof(T).Name, root => root.Add(create()));

    /// <summary>Builds a copy under <paramref name="parent"/>; <paramref name="adjust"/> sees it before its hooks do.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Action<SceneObject>? adjust = null)
    {
        var root = new SceneObject(name, parent, active: false) { Layer = 0 };
        build(root);
        adjust?.Invoke(root);
        root.SetActive(true);
        return root;
    }
}
