using System.Diagnostics.CodeAnalysis;

namespace Halvo.Engine.Scenes;

public static class SceneObjectExtensions
{
    /// <summary>Whether the bit of the object's render layer is set in <paramref name="mask"/>.</summary>
    public static bool IsOnLayers(this SceneObject sceneObject, int mask) => (mask >> sceneObject.Layer & 1) != 0;

    /// <summary>An empty reference never was an object, so it answers false both here and below.</summary>
    public static bool IsDestroyed(this SceneObject? sceneObject) => sceneObject is { IsDestroyed: true };

    public static bool IsNotDestroyed([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static void SetLayer(this SceneObject sceneObject, int layer, bool includeChildren)
    {
        foreach (var node in includeChildren ? sceneObject.Tree(includeInactive: true) : [sceneObject])
            node.Layer = layer;
    }
}
