/*
 * Stands between the room's code and the tracking service. Init finds out whether tracking works
 * and then listens for planes until one update holds enough area, which calls the ready callback
 * once. From then on screen points are turned into room points by raycasts, for the aim dot, the
 * two base points and dragging. Without tracking the base points get fixed places and photos are
 * plain white, so those steps still work. The raycasts share the hits list, so a result must be
 * read before the next one.
 */
using System.Numerics;
using Halvo.Engine.Devices.AR;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;

namespace Halvo.App.AreaDesign.AR;

/// <summary>
/// An AR room's one contact with tracking: whether the device can track, when enough of the room has been found, the aim dot
/// on the surface in the middle of the screen, the two points of a measured base, and the two pictures of a photo.
/// </summary>
public sealed class ARMeasurement : Component
{
    /// <summary>Below this a camera straight above the dot has no level direction to face.</summary>
    private const float Overhead = 0.00001f;

    private static Texture2D? plainWhite;

    public delegate void OnARPlaneReadyCallback();

    public required IARTracking raycastManager { get; init; }

    public required IARTracking arPlaneManager { get; init; }

    public required IARTracking cameraBackground { get; init; }

    public required IARTracking arSession { get; init; }

    public required Camera arCamera { get; init; }

    /// <summary>Square metres of floor or wall that make the room ready.</summary>
    public float minimumCombinedPlaneSize { get; init; } = 1;

    public required MockupGlassPanelAnchorPoint firstPoint { get; init; }

    public required MockupGlassPanelAnchorPoint secondPoint { get; init; }

    public bool showVisualizer { get; set; }

    public required SceneObject aimDot { get; init; }

    public int AddedPointCount { get; set; }

    /// <summary>
    /// Called from OnPlaneChanged; set it before planes are reported, or the one call is lost.
    /// </summary>
    public OnARPlaneReadyCallback? onARPlaneReadyCallback { get; set; }

    public bool ArSupported { get; set; }

    public List<ARRaycastHit> hits { get; } = [];

    public RenderTexture? cameraImageCopyTarget { get; private set; }

    public RenderTexture? cameraImagePlusARCopyTarget { get; private set; }

    /// <summary>The engine's plain picture, which stands in for photos without tracking. Nobody may release it.</summary>
    public static Texture2D PlainWhite => plainWhite ??= Texture2D.Solid(Color.White);

    /// <summary>
    /// Counts as one pixel by one while the camera has no target, so nothing divides by or
    /// allocates zero.
    /// </summary>
    private Vector2 ScreenSize => arCamera.Target is { } target ? new Vector2(target.Width, target.Height) : new Vector2(1);

    /// <summary>
    /// The cast comes before the division, so a width of 1081 gives 540.
    /// </summary>
    private Vector2 ScreenCenter => new((int)ScreenSize.X / 2, (int)ScreenSize.Y / 2);

    public IEnumerable<Wait> Init(Action<bool>? onFinish)
    {
        yield return StartTask(CheckAvailability());
        // The caller hears the result before the points are hidden and before any plane event can
        // arrive.
        onFinish?.Invoke(ArSupported);
        firstPoint.SceneObject.SetActive(false);
        secondPoint.SceneObject.SetActive(false);
        Subscribe();
    }

    public IEnumerable<Wait> CheckAvailability()
    {
        // Asks only while the answer is still unknown.
        if (arSession.State is ARSessionState.None or ARSessionState.CheckingAvailability)
            yield return arSession.CheckAvailability();

        var waited = false;
        if (arSession.State == ARSessionState.NeedsInstall)
        {
            yield return arSession.Install();
            waited = true;
        }
        else if (arSession.State == ARSessionState.Installing)
        {
            // Someone else started this install, so it is only waited for, frame by frame.
            while (arSession.State == ARSessionState.Installing)
                yield return Wait.EndOfFrame;
            waited = true;
        }

        bool supported;
        if (waited)
        {
            // An install can fail, so availability is asked again and only Ready will do. Without
            // an install, every state but Unsupported counts as able to track.
            yield return arSession.CheckAvailability();
            supported = arSession.State == ARSessionState.Ready;
        }
        else
        {
            supported = arSession.State != ARSessionState.Unsupported;
        }

        arSession.SessionEnabled = supported;
        ArSupported = supported;
    }

    /// <summary>
    /// True means the point was counted; a raycast that finds nothing returns false and leaves the
    /// count alone.
    /// </summary>
    public bool AddPoint()
    {
        if (!ArSupported)
        {
            var fallback = AddedPointCount == 0 ? firstPoint : secondPoint;
            // Without tracking the base runs from the origin to X 1, so it is one unit long.
            if (AddedPointCount < 2)
                Place(fallback, AddedPointCount == 0 ? Vector3.Zero : Vector3.UnitX, null);
            AddedPointCount++;
            return true;
        }

        if (!raycastManager.Raycast(ScreenCenter, hits, TrackableType.All))
            return false;

        // The plane is looked up by the hit's id and kept with the point.
        if (AddedPointCount < 2)
            Place(AddedPointCount == 0 ? firstPoint : secondPoint, hits[0].Position, arPlaneManager.GetPlane(hits[0].TrackableId));
        AddedPointCount++;
        return true;
    }

    /// <summary>
    /// Takes back the newest first: with a count of 2 the second point is hidden, with 1 the first.
    /// </summary>
    public void RemovePoint()
    {
        if (AddedPointCount == 0)
            return;

        (AddedPointCount >= 2 ? secondPoint : firstPoint).SceneObject.SetActive(false);
        AddedPointCount--;
    }

    public void ClearTouchedPos()
    {
        firstPoint.SceneObject.SetActive(false);
        secondPoint.SceneObject.SetActive(false);
        AddedPointCount = 0;
    }

    /// <summary>
    /// The right side is read in full before either position is written, so neither value is lost.
    /// </summary>
    public void SwapPointPosition() =>
        (firstPoint.Transform.Position, secondPoint.Transform.Position) = (secondPoint.Transform.Position, firstPoint.Transform.Position);

    public bool UpdateAnchorPointUsingScreenPos(int pointID, Vector2 screenPos, out Vector3 worldPos)
    {
        if (!ScreenPointToARPoint(screenPos, out worldPos))
            return false;

        var (moved, other) = pointID switch
        {
            1 => (firstPoint, secondPoint),
            2 => (secondPoint, firstPoint),
            _ => (null, null),
        };
        // Any ID but 1 or 2 moves nothing, though worldPos has been filled in by then.
        if (moved is null || other is null)
            return false;

        moved.Transform.Position = worldPos;
        // Keeps the base level: moving one point to Y 0.4 lifts the other from 0 to 0.4 as well.
        other.Transform.Position = other.Transform.Position with { Y = worldPos.Y };
        return true;
    }

    public bool ScreenPointToARPoint(Vector2 screenPos, out Vector3 worldPos)
    {
        var found = raycastManager.Raycast(screenPos, hits, TrackableType.Planes);
        // The zero vector on a miss isn't a place in the room, so check the result before using
        // it.
        worldPos = found ? hits[0].Position : Vector3.Zero;
        return found;
    }

    /// <summary>The room alone, and the room with what is placed in it. Both pictures belong to the caller.</summary>
    public List<Texture2D> GetCameraImage()
    {
        // Both entries are the one shared picture here, not new ones.
        if (!ArSupported)
            return [PlainWhite, PlainWhite];

        // Read before the camera's target is swapped below, because ScreenSize depends on that
        // target.
        var (width, height) = ((int)ScreenSize.X, (int)ScreenSize.Y);
        cameraImageCopyTarget ??= new RenderTexture(width, height) { Name = "Camera picture" };
        cameraImagePlusARCopyTarget ??= new RenderTexture(width, height) { Name = "Camera picture with the panel" };

        cameraBackground.DrawCameraImage(cameraImageCopyTarget);
        var alone = cameraImageCopyTarget.ToTexture2D();

        var (target, mask) = (arCamera.Target, arCamera.CullingMask);
        arCamera.Target = cameraImagePlusARCopyTarget;
        // Clears the guides' bit alone. Were the layer number 3, a mask of 1111 would become 0111.
        // This keeps the guides out of the photo.
        arCamera.CullingMask = mask & ~(1 << ARLayers.Guides);
        // The finally block gives the camera back its target and mask even when rendering throws;
        // otherwise the screen would stop being drawn to.
        try
        {
            arCamera.Render();
        }
        finally
        {
            (arCamera.CullingMask, arCamera.Target) = (mask, target);
        }

        return [alone, cameraImagePlusARCopyTarget.ToTexture2D()];
    }

    /// <summary>
    /// M22 is one over the tangent of half the vertical angle, so this undoes it: M22 of 1 gives 45
    /// degrees for the half and 90 in all.
    /// </summary>
    public float GetFoV() => 2 * MathF.Atan(1 / arCamera.Projection.M22) * 180 / MathF.PI;

    public void ResetAndStopMeasurement()
    {
        arPlaneManager.PlaneDetection = false;
        arSession.Reset();
        firstPoint.SceneObject.SetActive(false);
        secondPoint.SceneObject.SetActive(false);
        // The subscription ended when the room was ready, so it is renewed to let the callback
        // come again after the reset. Plane detection stays off until ResumeTracking.
        Subscribe();
    }

    public void StopTracking() => arPlaneManager.PlaneDetection = false;

    public void ResumeTracking() => arPlaneManager.PlaneDetection = true;

    /// <summary>Counts the plane area that an event updated; enough of it makes the room ready, once for each subscription.</summary>
    public void OnPlaneChanged(ARPlanesChanged change)
    {
        if (arSession.State != ARSessionState.SessionTracking)
            return;

        // The sum covers this event alone and isn't carried over. With the default of 1, planes of
        // 1 by 0.7 and 0.8 by 0.5 make 1.1 and pass; a lone 0.9 doesn't.
        if (change.Updated.Sum(plane => plane.Size.X * plane.Size.Y) < minimumCombinedPlaneSize)
            return;

        onARPlaneReadyCallback?.Invoke();
        arPlaneManager.PlanesChanged -= OnPlaneChanged;
    }

    protected override void OnUpdate()
    {
        if (!ArSupported)
            return;

        aimDot.SetActive(showVisualizer);
        // On a miss the dot stays visible at its last place.
        if (!showVisualizer || !raycastManager.Raycast(ScreenCenter, hits, TrackableType.PlaneWithinPolygon))
            return;

        aimDot.Transform.Position = hits[0].Position;
        var towards = arCamera.Transform.Position - hits[0].Position;
        // Dropping the height keeps the dot upright: a camera at (0, 1.5, 2) over a dot at the
        // origin gives the direction (0, 0, 1). Straight overhead nothing is left to normalize, so
        // the old rotation stays.
        towards.Y = 0;
        if (towards.Length() > Overhead)
            aimDot.Transform.Rotation = Rotations.Look(Vector3.Normalize(towards), Vector3.UnitY);
    }

    /// <summary>
    /// Otherwise the tracking service would go on holding and calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => arPlaneManager.PlanesChanged -= OnPlaneChanged;

    /// <summary>
    /// The plane is null for points set without tracking.
    /// </summary>
    private static void Place(MockupGlassPanelAnchorPoint point, Vector3 position, ARPlane? plane)
    {
        point.SceneObject.SetActive(true);
        point.Transform.Position = position;
        point.placedOnPlane = plane;
    }

    private void Subscribe()
    {
        // Removing a handler that isn't there does nothing, so this order leaves exactly one
        // subscription however often it is called.
        arPlaneManager.PlanesChanged -= OnPlaneChanged;
        arPlaneManager.PlanesChanged += OnPlaneChanged;
    }
}
