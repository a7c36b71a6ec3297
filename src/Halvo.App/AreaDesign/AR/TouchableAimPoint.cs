using System.Numerics;
using Halvo.Engine.Collisions;
using Halvo.Engine.Scenes;

namespace Halvo.App.AreaDesign.AR;

/// <summary>The aim marker of the simple room, which places the panel where it lies when it is tapped.</summary>
public sealed class TouchableAimPoint : Component
{
    public delegate void OnClick(Vector3 position, Quaternion rotation);

    public OnClick? onClick { get; set; }

    /// <summary>A tap along the ray: it counts when the ray passes through the marker's collider.</summary>
    public bool OnPointerClick(Ray ray)
    {
        if (!SceneObject.ActiveInHierarchy || SceneObject.Get<Collider>()?.Raycast(ray) is null)
            return false;

        onClick?.Invoke(Transform.Position, Transform.Rotation);
        return true;
    }
}
