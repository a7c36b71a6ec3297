/*
 * Checks the conventions of transforms: the order and direction of turns, reading angles back,
 * looking at a target, and the step between local and world space. Expected points are worked out
 * by hand and compared through Near, which allows for rounding. Code that changes a sign or an
 * order of multiplication should fail here first.
 */
using System.Numerics;
using Halvo.Engine.Scenes;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SceneObject parent = new("parent");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Space_is_left_handed_and_angles_turn_about_z_then_x_then_y()
    {
        Near(Vector3.UnitX, Turn(Vector3.UnitZ, 0, 90, 0));
        Near(-Vector3.UnitY, Turn(Vector3.UnitZ, 90, 0, 0));
        Near(Vector3.UnitY, Turn(Vector3.UnitX, 0, 0, 90));

        var point = new Vector3(1, 2, 3);
        // Three separate turns, z innermost and y outermost, have to equal the single combined
        // one.
        Near(Turn(Turn(Turn(point, 0, 0, 50), 20, 0, 0), 0, 70, 0), Turn(point, 20, 70, 50));

        static Vector3 Turn(Vector3 point, float x, float y, float z) => Vector3.Transform(point, Rotations.Euler(x, y, z));
    }

    /// <summary>
    /// Angles read back from 0 up to 360, with x kept off the range between 90 and 270. So x = 120
    /// reads as 180 - 120 = 60, with y and z each turned by 180. At x = 90 or -90, y and z turn
    /// about the same axis: z reads as 0 and y takes the difference, 50 - 20 = 30, or the sum, 50 +
    /// 20 = 70.
    /// </summary>
    [Theory]
    [InlineData(20, 70, 50, 20, 70, 50)]
    [InlineData(-30, -100, 400, 330, 260, 40)]
    [InlineData(120, 10, 20, 60, 190, 200)]
    [InlineData(90, 50, 20, 90, 30, 0)]
    [InlineData(-90, 50, 20, 270, 70, 0)]
    public void Angles_read_back_as_the_same_rotation(float x, float y, float z, float readX, float readY, float readZ)
    {
        parent.Transform.LocalEulerAngles = new Vector3(x, y, z);

        // Angles are compared as plain numbers, so 0 and 360 would not count as near.
        Near(new Vector3(readX, readY, readZ), parent.Transform.LocalEulerAngles, 0.1);
    }

    /// <summary>
    /// The last two cases are the awkward ones: straight back, and straight down, where the usual
    /// up direction lies along the line of sight.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -2)]
    [InlineData(0, 0, -1)]
    [InlineData(0, -4, 0)]
    public void Looking_points_forward_at_the_target_and_keeps_the_horizon_level(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        parent.Transform.Position = Vector3.One;

        parent.Transform.LookAt(Vector3.One + direction);

        Near(Vector3.Normalize(direction), parent.Transform.Forward);
        Assert.Equal(0, parent.Transform.Right.Y, 0.0001);
        // Looking straight down makes Up level, so a rounding error just below zero has to pass.
        Assert.True(parent.Transform.Up.Y > -0.0001);
    }

    [Fact]
    public void A_child_follows_its_ancestors_and_can_be_placed_in_world_space()
    {
        var child = parent.AddChild("middle").AddChild("child").Transform;
        child.LocalPosition = Vector3.UnitZ;
        Near(Vector3.UnitZ, child.Position);

        parent.Transform.LocalPosition = Vector3.UnitY;
        parent.Transform.LocalScale = new Vector3(2);
        parent.Transform.Rotate(Vector3.UnitY, 90);
        // The child's (0, 0, 1) is doubled to (0, 0, 2), turned by 90 degrees to (2, 0, 0), and
        // raised by 1.
        Near(new Vector3(2, 1, 0), child.Position);

        child.Position = new Vector3(0, 1, 4);
        child.EulerAngles = new Vector3(30, 120, 0);
        // The same steps undone: (0, 1, 4) less the parent's position is (0, 0, 4), turned back
        // (-4, 0, 0), and halved (-2, 0, 0).
        Near(new Vector3(-2, 0, 0), child.LocalPosition);
        // The parent's 90 degrees about y come off the child's 120, which leaves 30.
        Near(Vector3.Transform(Vector3.One, Rotations.Euler(30, 30, 0)), Vector3.Transform(Vector3.One, child.LocalRotation));
    }

    [Fact]
    public void The_randomizer_keeps_the_tilt_and_a_round_footprint()
    {
        parent.Transform.EulerAngles = new Vector3(10, 0, 20);

        // Equal limits make the turn about y exactly 40. No limits are given for the width, so the
        // range of 4 to 4.5 checked below has to come from the component itself.
        parent.Add(new TransformRandomizer { minRotationY = 40, maxRotationY = 40, minScaleY = 1, maxScaleY = 2 }).Random();

        var scale = parent.Transform.LocalScale;
        Near(new Vector3(10, 40, 20), parent.Transform.EulerAngles, 0.01);
        Assert.True(scale is { X: >= 4 and <= 4.5f, Y: >= 1 and <= 2 } && scale.X == scale.Z, $"The scale is {scale}.");
    }

    private static void Near(Vector3 expected, Vector3 actual, double tolerance = 0.0001) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");
}
