using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Geometry;

/// <summary>Turns an object so that its x axis points from one marker to another, and a second one by the difference.</summary>
public sealed class FromToRotationTest : Component
{
    public required SceneObject from { get; init; }

    public required SceneObject to { get; init; }

    public required SceneObject obj { get; init; }

    public required SceneObject stackRotTestParent { get; init; }

    public required SceneObject stackRotTest { get; init; }

    /// <summary>In degrees, each in [0, 360).</summary>
    public Vector3 CalculateMeshRotation()
    {
        var along = to.Transform.Position - from.Transform.Position;
        var direction = along.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(along);
        return Rotations.ToEuler(Turns.FromTo(Vector3.UnitX, direction));
    }

    protected override void OnUpdate()
    {
        var angles = CalculateMeshRotation();
        obj.Transform.EulerAngles = angles;
        Log.Debug($"{angles}");
        stackRotTest.Transform.EulerAngles = stackRotTestParent.Transform.EulerAngles - angles;
    }
}
