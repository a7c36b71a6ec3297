using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Collisions;

/// <summary>Casts rays against the running colliders.</summary>
public static class Physics
{
    public static RaycastHit? Raycast(Ray ray, float maxDistance = float.MaxValue, int layers = Camera.AllLayers) =>
        RaycastAll(ray, maxDistance, layers).FirstOrDefault();

    /// <summary>One hit for each collider on the way, the nearest first.</summary>
    public static IEnumerable<RaycastHit> RaycastAll(
        Ray ray, float maxDistance = float.MaxValue, int layers = Camera.AllLayers) =>
        SceneManager.FindAll<Collider>()
            .Where(collider => collider.IsRunning && collider.SceneObject.IsOnLayers(layers))
            .Select(collider => collider.Raycast(ray))
            .OfType<RaycastHit>()
            .Where(hit => hit.Distance <= maxDistance)
            .OrderBy(hit => hit.Distance);
}
