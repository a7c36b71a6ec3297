namespace Halvo.Engine.Scenes;

/// <summary>Fills, empties and searches parts of the scene tree.</summary>
public sealed class SceneObjectUtil : MonoSingleton<SceneObjectUtil>
{
    /// <summary>Builds the template under <paramref name="parent"/>, on the parent's render layer.</summary>
    public SceneObject AddChild(SceneObject? parent, Template template, bool changeLayerRecursivly) =>
        template.Instantiate(parent, copy =>
        {
            if (parent is not null)
                copy.SetLayer(parent.Layer, changeLayerRecursivly);
        });

    /// <summary>The children stay until the end of the frame.</summary>
    public void DestroyAllChildren(SceneObject? parent)
    {
        foreach (var child in parent?.Children ?? [])
            child.Destroy();
    }

    public SceneObject? FindChildSceneObject(SceneObject? parent, string name) =>
        parent?.Tree().FirstOrDefault(node => node.Name == name);

    public SceneObject? FindChildSceneObjectWithTag(SceneObject? parent, string tag) =>
        parent?.Tree().FirstOrDefault(node => node.Tag == tag);

    /// <summary>Leaves the parent out and, unlike the other searches, looks at inactive direct children too.</summary>
    public SceneObject? FindChildSceneObjectFromTemplate(SceneObject? parent, string name) =>
        parent?.Children.Select(child => FindChildSceneObject(child, name)).FirstOrDefault(found => found is not null);

    public List<SceneObject> GetChildren(SceneObject parent) => [.. parent.Tree().Where(node => node.Name != parent.Name)];
}
