namespace Halvo.Engine.Scenes;

/// <summary>A node of the scene tree: a place in space, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private readonly bool isRoot;

    /// <summary>Makes an object under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool active = true)
        : this(name, active, isRoot: false)
    {
        Layer = parent?.Layer ?? 0;
        SetParent(parent);
    }

    private SceneObject(string name, bool active, bool isRoot)
    {
        Name = name;
        Transform = new Transform(this);
        ActiveSelf = active;
        this.isRoot = isRoot;
        ActiveInHierarchy = active && isRoot;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The render layer, 0 to 31, by which cameras choose what they see.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>None only for the root of a scene.</summary>
    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves the object, with its local placement, behind the new parent's other children.</summary>
    public void SetParent(SceneObject? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent ?? SceneManager.ActiveScene;
        Parent.children.Add(this);
        Transform.Invalidate();
        RefreshActivity();
    }

    /// <summary>Lets the object survive scene loads.</summary>
    public void KeepAcrossScenes() => SetParent(SceneManager.Persistent);

    public SceneObject AddChild(string name, bool active = true) => new(name, this, active);

    /// <summary>Puts a component on a new child named after its class.</summary>
    public T AddChild<T>(T component, bool active = true) where T : Component =>
        AddChild(component.GetType().Name, active).Add(component);

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? Get<T>() where T : class => components.OfType<T>().FirstOrDefault();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        Tree(includeInactive).SelectMany(node => node.components.OfType<T>());

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>This object, then its descendants depth first.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].ActiveSelf)
                    pending.Push(node.children[i]);
            }
        }
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => World.Current.Lifecycle.AtEndOfFrame(DestroyNow);

    public override string ToString() => Name;

    internal static SceneObject CreateRoot(string name, bool active) => new(name, active, isRoot: true);

    internal void Detach(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        IsDestroyed = true;
        while (components.Count > 0)
            components[0].DestroyNow();
        while (children.Count > 0)
            children[0].DestroyNow();
        Parent?.children.Remove(this);
    }

    // The whole subtree changes state before any hook runs, so a hook sees its neighbours as they will be.
    private void RefreshActivity()
    {
        List<Component> affected = [];
        UpdateActivity(affected);
        affected.ForEach(component => component.Refresh());
    }

    private void UpdateActivity(List<Component> affected)
    {
        var active = ActiveSelf && !IsDestroyed && (isRoot || Parent is { ActiveInHierarchy: true });
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        affected.AddRange(components);
        children.ForEach(child => child.UpdateActivity(affected));
    }
}
