using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Cameras;

internal static class Depths
{
    public static void SetDepth(this Transform transform, float z) =>
        transform.LocalPosition = transform.LocalPosition with { Z = z };
}
