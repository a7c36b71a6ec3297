using System.Numerics;
using Halvo.Engine.Utilities;

namespace Halvo.Engine.Scenes;

/// <summary>Turns and sizes its object at random, so that copies of one plant do not look alike.</summary>
public sealed class TransformRandomizer : Component
{
    public float minRotationY { get; set; }

    public float maxRotationY { get; set; } = 360;

    public float minScaleY { get; set; } = 4;

    public float maxScaleY { get; set; } = 4.5f;

    public float minScaleXZ { get; set; } = 4;

    public float maxScaleXZ { get; set; } = 4.5f;

    public void Random()
    {
        Transform.EulerAngles = Transform.EulerAngles with { Y = RandomUtil.Range(minRotationY, maxRotationY) };
        var height = RandomUtil.Range(minScaleY, maxScaleY);
        var width = RandomUtil.Range(minScaleXZ, maxScaleXZ);
        Transform.LocalScale = new Vector3(width, height, width);
    }
}
