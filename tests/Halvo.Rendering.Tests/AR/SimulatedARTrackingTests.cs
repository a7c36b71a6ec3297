/*
 * Tests the simulated AR tracking in a room built for the purpose. Build sets up the device and
 * the room, Check runs the availability check to its end, and Start goes on until the session is
 * tracking. From there the tests let time pass, so that planes are found, and look at the planes,
 * the recorded changes and the hits of rays.
 */
using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine.Devices.AR;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.AR;

public sealed class SimulatedARTrackingTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Filled by the PlanesChanged handler that Build attaches, and cleared by a test that wants
    /// only the later changes.
    /// </summary>
    private readonly List<ARPlanesChanged> changes = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Planes_are_found_as_they_come_into_view_merge_as_they_grow_and_are_found_anew_after_a_reset()
    {
        var tracking = Start(SimulatedAvailability.Supported);
        Assert.Equal(ARSessionState.SessionTracking, tracking.State);

        world.Advance(3);
        Assert.NotEmpty(changes.SelectMany(change => change.Added));
        Assert.NotEmpty(changes.SelectMany(change => change.Updated));
        // Nothing has been reset yet, so a removal here comes from planes that merged.
        Assert.NotEmpty(changes.SelectMany(change => change.Removed));
        // Pieces of the floor that were found separately must have become one plane by now.
        var floor = Assert.Single(tracking.Planes, plane => plane.Alignment == PlaneAlignment.HorizontalUp);
        Assert.True(floor.Size.X * floor.Size.Y > 1, $"The floor is only {floor.Size}.");
        Assert.All(tracking.Planes, plane => Assert.Same(plane, tracking.GetPlane(plane.TrackableId)));

        var found = tracking.Planes.Count;
        changes.Clear();
        tracking.Reset();
        // The reset reports the planes in a single change that lists each one as removed.
        Assert.Equal(found, Assert.Single(changes).Removed.Count);
        Assert.Empty(tracking.Planes);

        world.Advance(2);
        Assert.NotEmpty(tracking.Planes);
        // Ids are not used again after a reset. If counting started over, the first new planes
        // would have ids no higher than the number found before.
        Assert.DoesNotContain(tracking.Planes, plane => plane.TrackableId <= found);
    }

    [Fact]
    public void Rays_meet_the_floor_where_it_was_seen_and_points_of_texture_where_it_was_not()
    {
        var tracking = Start(SimulatedAvailability.Supported);
        List<ARRaycastHit> hits = [];
        // The centre of the 160 by 120 target that Build gives the camera.
        var middle = new Vector2(80, 60);

        // Tracking has only just begun and the floor is not yet known as a plane, so the ray is
        // asked for a point of texture, which belongs to no plane and has id 0.
        Assert.True(tracking.Raycast(middle, hits, TrackableType.FeaturePoint));
        Assert.Equal((TrackableType.FeaturePoint, 0), (hits[0].HitType, hits[0].TrackableId));

        world.Advance(3);
        Assert.True(tracking.Raycast(middle, hits, TrackableType.PlaneWithinPolygon));
        var hit = hits[0];
        // The floor lies at height 0, and the rotation of the hit keeps the up axis upright.
        Assert.Equal(0, hit.Position.Y, 0.001f);
        Assert.Equal(PlaneAlignment.HorizontalUp, tracking.GetPlane(hit.TrackableId)!.Alignment);
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, hit.Rotation)) < 1e-4f);

        // Straight up there is only the ceiling, which is never looked for.
        tracking.Look(0, -160);
        // With all types asked for, neither a plane nor a feature point may answer.
        Assert.False(tracking.Raycast(middle, hits, TrackableType.All));
    }

    [Theory]
    [InlineData(SimulatedAvailability.Unsupported, ARSessionState.Unsupported)]
    [InlineData(SimulatedAvailability.NeedsInstall, ARSessionState.NeedsInstall)]
    public void The_device_setting_reaches_each_answer_of_the_availability_check(
        SimulatedAvailability availability, ARSessionState answer)
    {
        var tracking = Build(availability);
        Check(tracking);
        Assert.Equal(answer, tracking.State);
        // An unsupported device ends here, while the other case goes on to install and checks
        // again.
        if (answer != ARSessionState.NeedsInstall)
            return;

        var install = tracking.Install();
        // A single step is shorter than the 0.2 seconds Build sets for the installation, so the
        // state in between can be seen.
        world.Step();
        Assert.Equal(ARSessionState.Installing, tracking.State);
        world.StepUntil(() => install.IsDone);
        // The state becomes Ready through a new check, which now finds the service installed.
        Check(tracking);
        Assert.Equal(ARSessionState.Ready, tracking.State);
        Assert.True(SimulatedARDevice.Current.IsInstalled);
    }

    [Fact]
    public void The_camera_is_carried_at_eye_height_and_stays_inside_the_room()
    {
        var tracking = Build(SimulatedAvailability.Supported);
        // Far more than the room is long or wide, so both walks have to be stopped at its edge.
        tracking.Walk(new Vector2(0, 100));
        tracking.Walk(new Vector2(-100, 0));

        var space = tracking.room.Plan.Space;
        var eye = tracking.Camera.Transform.Position;
        Assert.True(space.Contains(eye), $"{eye} is outside the room");
        Assert.Equal(SimulatedARTracking.EyeHeight, eye.Y, 0.001f);
    }

    [Fact]
    public void A_scan_that_meets_no_surface_finds_nothing_and_goes_on()
    {
        var tracking = Start(SimulatedAvailability.Supported);
        // Far outside the room, where the rays of a scan have nothing to hit. The scan must bear
        // this without ending the session.
        tracking.Camera.Transform.Position = new Vector3(1000, 1000, 1000);

        world.Advance(1);
        Assert.Empty(tracking.Planes);
        Assert.Equal(ARSessionState.SessionTracking, tracking.State);
    }

    /// <summary>
    /// The check makes progress only while the world steps, so waiting without stepping would not
    /// end.
    /// </summary>
    private void Check(SimulatedARTracking tracking)
    {
        var check = tracking.CheckAvailability();
        world.StepUntil(() => check.IsDone);
    }

    /// <summary>
    /// Sets the device before the tracking is built. No time for the check and 0.2 seconds for the
    /// installation keep the tests short. The tracking is left unchecked and its session not
    /// enabled.
    /// </summary>
    private SimulatedARTracking Build(SimulatedAvailability availability)
    {
        var device = SimulatedARDevice.Current;
        (device.Availability, device.CheckSeconds, device.InstallSeconds) = (availability, 0, 0.2f);
        var tracking = SimulatedARTracking.Build(new SceneObject("AR room"), RoomType.Livingroom);
        // A target of fixed size gives the screen points of the rays a known meaning.
        tracking.Camera.Target = new RenderTexture(160, 120);
        tracking.PlanesChanged += changes.Add;
        return tracking;
    }

    /// <summary>
    /// The order matters: the check has to be done before the session is enabled, and tracking
    /// begins some steps later. The callers pass Supported, the setting with which the session can
    /// reach that state.
    /// </summary>
    private SimulatedARTracking Start(SimulatedAvailability availability)
    {
        var tracking = Build(availability);
        Check(tracking);
        tracking.SessionEnabled = true;
        world.StepUntil(() => tracking.State == ARSessionState.SessionTracking);
        return tracking;
    }
}
