namespace Halvo.Engine.Scenes;

public static class SceneObjectExtensions
{
    public static void SetLayer(this SceneObject sceneObject, int layer, bool includeChildren)
    {
        foreach (var node in includeChildren ? sceneObject.Tree(includeInactive: true) : [sceneObject])
            node.Layer = layer;
    }
}
