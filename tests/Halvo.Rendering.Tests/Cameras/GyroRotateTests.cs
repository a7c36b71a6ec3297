/*
 * Turns a simulated gyroscope and checks how GyroRotate moves the rig that carries it, frame by
 * frame.
 */
using System.Numerics;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Cameras;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Cameras;

public sealed class GyroRotateTests
{
    [Fact]
    public void The_view_follows_the_device_and_takes_its_heading_after_a_second_for_ahead()
    {
        using var world = new TestWorld();
        var device = world.World.Shared<SimulatedGyroscope>();
        var rig = new SceneObject("Rig");
        rig.Transform.EulerAngles = new Vector3(0, 10, 0);
        var gyro = rig.Add(new GyroRotate());

        // Roll is ignored and angles are not wrapped at 360, so expected values should keep clear
        // of 0.
        void AssertFaces(float pitch, float yaw) =>
            Assert.InRange(Vector3.Distance(new Vector3(pitch, yaw, 0), rig.Transform.EulerAngles with { Z = 0 }), 0, 0.5f);

        (device.Heading, device.Pitch) = (110, 20);
        world.Step();
        // The first frame goes about a tenth of the way: 10 + (110 - 10) / 10 = 20.
        Assert.InRange(rig.Transform.EulerAngles.Y, 18, 22);
        world.Advance(0.95f);
        AssertFaces(20, 110);

        world.Advance(0.1f);
        // Heading 110 now counts as the rig's starting yaw of 10, so 30 degrees more give 40.
        AssertFaces(20, 10);

        device.Heading += 30;
        world.Advance(1);
        AssertFaces(20, 40);

        gyro.SetEnabled(false);
        (device.Heading, device.Pitch) = (200, 5);
        world.Advance(1);
        AssertFaces(20, 40);

        gyro.SetEnabled(true);
        world.Step();
        AssertFaces(5, 10);
    }
}
