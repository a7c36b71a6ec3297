using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Collisions;
using Halvo.Engine.Devices.AR;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Rooms;

namespace Halvo.Rendering.AR;

/// <summary>
/// Tracking for a desktop, which has no tracker: the device's camera is carried through one of the furnished rooms, walked with
/// the keyboard and turned with the mouse, and the room's floor and walls are found bit by bit as they come into view.
/// </summary>
public sealed class SimulatedARTracking : Component, IARTracking
{
    /// <summary>Where a phone is held to look at a room.</summary>
    public const float EyeHeight = 1.45f;

    /// <summary>The vertical field of view of a phone's main camera, in degrees.</summary>
    public const float FieldOfView = 62;

    private const float WalkSpeed = 1.3f;
    private const float SteepestPitch = 80;
    private const int RoomOnly = 1 << Room.Layer;
    private const float ScanInterval = 0.1f;
    private const int RaysPerScan = 24;

    /// <summary>A phone finds surfaces only so far off.</summary>
    private const float ScanReach = 4.5f;

    private const float FeatureReach = 8;

    /// <summary>The dots of a plane stand this far off it, clear of rugs.</summary>
    private const float RugDepth = 0.025f;

    /// <summary>How long tracking takes to settle after a start or a reset.</summary>
    private const float SettleSeconds = 0.5f;

    private readonly List<PlaneSurvey> surveys = [];
    private readonly Dictionary<int, (PlaneSurvey Survey, SceneObject Object)> tracked = [];
    private readonly List<ARAnchor> anchors = [];
    private readonly Random scatter = new(16);
    private ARSessionState state;
    private bool enabled;
    private float sinceScan;
    private float settling;
    private int lastId;

    public required Room room { get; init; }

    public required SimulatedARDevice device { get; init; }

    /// <summary>The parent of the planes' colliders and outlines.</summary>
    public required SceneObject planeRoot { get; init; }

    public required Material planeOutline { get; init; }

    public ARSessionState State => state;

    public Camera Camera => room.Camera;

    public bool SessionEnabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (value && state == ARSessionState.Ready)
                BeginSettling();
            else if (!value && state is ARSessionState.SessionInitializing or ARSessionState.SessionTracking)
                state = ARSessionState.Ready;
        }
    }

    public bool PlaneDetection { get; set; } = true;

    public IReadOnlyCollection<ARPlane> Planes => [.. tracked.Keys.Select(id => tracked[id].Survey.Planes[id])];

    /// <summary>Degrees to the right of the room's depth.</summary>
    public float Heading { get; private set; }

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch { get; private set; }

    public event Action<ARPlanesChanged>? PlanesChanged;

    /// <summary>Builds a room at the world's origin with the camera of a phone held in its doorway.</summary>
    public static SimulatedARTracking Build(SceneObject parent, RoomType type)
    {
        var room = Room.Build(parent, type);
        room.Glide.Enabled = false;
        var camera = room.Camera;
        camera.LensShift = Vector2.Zero;
        camera.FieldOfView = FieldOfView;
        camera.NearClip = 0.05f;
        camera.CullingMask |= 1 << ARLayers.Panel | 1 << ARLayers.Guides;

        var outline = new Material("Halvo/Unlit") { Color = new Color(1, 1, 1, 0.16f) };
        outline.EnableKeyword("TRANSPARENT");
        outline.EnableKeyword("TWO_SIDED");
        var planes = parent.AddChild("Planes");
        planes.Layer = ARLayers.Planes;

        var tracking = room.SceneObject.Add(new SimulatedARTracking
        {
            room = room,
            device = SimulatedARDevice.Current,
            planeRoot = planes,
            planeOutline = outline,
        });
        tracking.Survey(room.Plan.Space);
        tracking.StandAtDoor();
        return tracking;
    }

    public Wait CheckAvailability()
    {
        if (state is ARSessionState.None or ARSessionState.CheckingAvailability or ARSessionState.Ready)
        {
            state = ARSessionState.CheckingAvailability;
            StartTask(Check());
        }

        return Wait.Until(() => state != ARSessionState.CheckingAvailability);
    }

    public Wait Install()
    {
        if (state == ARSessionState.NeedsInstall)
        {
            state = ARSessionState.Installing;
            StartTask(RunInstall());
        }

        return Wait.Until(() => state != ARSessionState.Installing);
    }

    public void Reset()
    {
        var gone = tracked.Keys.Select(id => tracked[id].Survey.Planes[id]).ToList();
        foreach (var (_, holder) in tracked.Values)
            holder.Destroy();
        tracked.Clear();
        surveys.ForEach(survey => survey.Forget());
        anchors.Clear();
        if (gone.Count > 0)
            PlanesChanged?.Invoke(new ARPlanesChanged([], [], gone));
        if (state is ARSessionState.SessionInitializing or ARSessionState.SessionTracking)
            BeginSettling();
    }

    public ARPlane? GetPlane(int trackableId) =>
        tracked.TryGetValue(trackableId, out var entry) ? entry.Survey.Planes.GetValueOrDefault(trackableId) : null;

    public bool Raycast(Vector2 screenPoint, List<ARRaycastHit> hits, TrackableType kinds)
    {
        hits.Clear();
        if (state != ARSessionState.SessionTracking || Camera.Target is not { } target)
            return false;

        var ray = Camera.ViewportPointToRay(screenPoint / new Vector2(target.Width, target.Height));
        foreach (var survey in surveys)
        {
            if ((kinds & TrackableType.Planes) != 0)
                CastOnPlanes(survey, ray, kinds, hits);
            if ((kinds & TrackableType.FeaturePoint) != 0 && survey.Meet(ray) is { Distance: <= FeatureReach } feature)
                hits.Add(new ARRaycastHit(feature.Point, Quaternion.Identity, feature.Distance, TrackableType.FeaturePoint, 0));
        }

        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits.Count > 0;
    }

    /// <summary>The room as the same camera sees it, with its own finish, but without what was placed in it.</summary>
    public void DrawCameraImage(RenderTexture target)
    {
        var (usual, mask) = (Camera.Target, Camera.CullingMask);
        (Camera.Target, Camera.CullingMask) = (target, RoomOnly);
        try
        {
            Camera.Render();
        }
        finally
        {
            (Camera.Target, Camera.CullingMask) = (usual, mask);
        }
    }

    public ARAnchor AddAnchor(Vector3 position, Quaternion rotation)
    {
        var anchor = new ARAnchor(position, rotation);
        anchors.Add(anchor);
        return anchor;
    }

    public void RemoveAnchor(ARAnchor anchor) => anchors.Remove(anchor);

    /// <summary>Carries the camera, in metres along the level view: x to the right, y forward.</summary>
    public void Walk(Vector2 step)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Heading));
        var move = new Vector3(cos * step.X + sin * step.Y, 0, -sin * step.X + cos * step.Y);
        var space = room.Plan.Space;
        var margin = new Vector3(0.25f, 0, 0.25f);
        var place = Vector3.Clamp(Camera.Transform.Position + move, space.Min + margin, space.Max - margin);
        Camera.Transform.Position = place with { Y = space.Min.Y + EyeHeight };
    }

    /// <summary>Walks for one frame at a walker's pace, the given share of it in each direction.</summary>
    public void WalkFor(Vector2 direction, float seconds) => Walk(direction * WalkSpeed * seconds);

    /// <summary>Turns the camera by degrees: to the right, and downwards.</summary>
    public void Look(float right, float down)
    {
        Heading = (Heading + right + 360) % 360;
        Pitch = Math.Clamp(Pitch + down, -SteepestPitch, SteepestPitch);
        Camera.Transform.Rotation = Rotations.Euler(Pitch, Heading, 0);
    }

    protected override void OnUpdate()
    {
        if (state == ARSessionState.SessionInitializing && room.Furnished.IsDone && (settling -= Time.DeltaTime) <= 0)
            state = ARSessionState.SessionTracking;
        if (state != ARSessionState.SessionTracking || !PlaneDetection || (sinceScan += Time.DeltaTime) < ScanInterval)
            return;

        sinceScan = 0;
        Scan();
    }

    private IEnumerable<Wait> Check()
    {
        yield return Wait.Seconds(device.CheckSeconds);
        state = device.Availability switch
        {
            SimulatedAvailability.Unsupported => ARSessionState.Unsupported,
            SimulatedAvailability.NeedsInstall when !device.IsInstalled => ARSessionState.NeedsInstall,
            _ => ARSessionState.Ready,
        };
        if (state == ARSessionState.Ready && enabled)
            BeginSettling();
    }

    private IEnumerable<Wait> RunInstall()
    {
        yield return Wait.Seconds(device.InstallSeconds);
        device.IsInstalled = true;
        state = ARSessionState.None;
    }

    private void BeginSettling()
    {
        state = ARSessionState.SessionInitializing;
        settling = SettleSeconds;
    }

    private void Survey(Bounds space)
    {
        var (min, size) = (space.Min, space.Size);
        var (x, y, z) = (new Vector3(size.X, 0, 0), new Vector3(0, size.Y, 0), new Vector3(0, 0, size.Z));
        surveys.Add(new PlaneSurvey(min, x, z, Vector3.UnitY, PlaneAlignment.HorizontalUp));
        surveys.Add(new PlaneSurvey(min, x, y, Vector3.UnitZ, PlaneAlignment.Vertical));
        surveys.Add(new PlaneSurvey(min + z, x, y, -Vector3.UnitZ, PlaneAlignment.Vertical));
        surveys.Add(new PlaneSurvey(min, z, y, Vector3.UnitX, PlaneAlignment.Vertical));
        surveys.Add(new PlaneSurvey(min + x, z, y, -Vector3.UnitX, PlaneAlignment.Vertical));
    }

    private void StandAtDoor()
    {
        var station = room.Plan.Stations[0];
        var towards = station.Subject - station.Eye;
        Camera.Transform.Position = station.Eye;
        Walk(Vector2.Zero);
        Heading = 0;
        Pitch = 0;
        Look(float.RadiansToDegrees(MathF.Atan2(towards.X, towards.Z)), 30);
    }

    /// <summary>Looks at the room through a grid of rays, and marks what they meet near enough as seen.</summary>
    private void Scan()
    {
        var grown = new HashSet<PlaneSurvey>();
        for (var i = 0; i < RaysPerScan; i++)
        {
            // Scattered, as the points of texture that a camera picks out are: a still camera still finds more.
            var place = new Vector2(0.05f + 0.9f * scatter.NextSingle(), 0.05f + 0.9f * scatter.NextSingle());
            var ray = Camera.ViewportPointToRay(place);
            var nearest = surveys.Select(survey => (survey, meeting: survey.Meet(ray)))
                .Where(entry => entry.meeting is not null).DefaultIfEmpty()
                .MinBy(entry => entry.meeting?.Distance ?? float.PositiveInfinity);
            if (nearest.meeting is { Distance: <= ScanReach } meeting && nearest.survey.See(meeting.Column, meeting.Row, 1))
                grown.Add(nearest.survey);
        }

        if (grown.Count == 0)
            return;

        var (added, updated, removed) = (new List<ARPlane>(), new List<ARPlane>(), new List<ARPlane>());
        foreach (var survey in grown)
        {
            var change = survey.Regroup(() => ++lastId);
            added.AddRange(change.Added);
            updated.AddRange(change.Updated);
            removed.AddRange(change.Removed);
            foreach (var plane in change.Removed)
            {
                tracked[plane.TrackableId].Object.Destroy();
                tracked.Remove(plane.TrackableId);
            }

            foreach (var plane in change.Added.Concat(change.Updated))
                Show(survey, plane);
        }

        PlanesChanged?.Invoke(new ARPlanesChanged(added, updated, removed));
    }

    /// <summary>Gives a plane its collider, and the faint outline of what was seen of it.</summary>
    private void Show(PlaneSurvey survey, ARPlane plane)
    {
        if (!tracked.TryGetValue(plane.TrackableId, out var entry))
        {
            var holder = planeRoot.AddChild($"Plane {plane.TrackableId}");
            holder.Add(new BoxCollider());
            var outline = holder.AddChild("Outline");
            outline.Layer = ARLayers.Guides;
            outline.Add(new MeshRenderer(Primitives.Quad, planeOutline));
            tracked[plane.TrackableId] = entry = (survey, holder);
        }

        var box = entry.Object.Get<BoxCollider>()!;
        entry.Object.Transform.Position = plane.Center;
        entry.Object.Transform.Rotation = plane.Rotation;
        box.Size = new Vector3(plane.Size.X, 0.004f, plane.Size.Y);

        // A grid of dots, a little off the surface so that it is drawn over it, shows how much of the plane was seen.
        var cells = new MeshBuilder();
        foreach (var (corner, across, along) in survey.CellsOf(plane.TrackableId))
            cells.Quad(corner + (across + along) / 2 + survey.Normal * RugDepth, across * 0.16f, along * 0.16f);

        var outlineObject = entry.Object.Children[0];
        outlineObject.Transform.Position = Vector3.Zero;
        outlineObject.Transform.Rotation = Quaternion.Identity;
        outlineObject.Get<MeshRenderer>()!.Mesh = cells.Build();
    }

    private void CastOnPlanes(PlaneSurvey survey, Ray ray, TrackableType kinds, List<ARRaycastHit> hits)
    {
        if (survey.MeetUnbounded(ray) is not var (distance, point))
            return;

        var inside = survey.PlaneAt(point);
        if (inside != 0 && (kinds & TrackableType.PlaneWithinPolygon) != 0)
        {
            hits.Add(new ARRaycastHit(point, survey.Rotation, distance, TrackableType.PlaneWithinPolygon, inside));
            return;
        }

        foreach (var plane in survey.Planes.Values)
        {
            var offset = point - plane.Center;
            var local = Vector3.Transform(offset, Quaternion.Inverse(plane.Rotation));
            var withinBounds = MathF.Abs(local.X) <= plane.Size.X / 2 && MathF.Abs(local.Z) <= plane.Size.Y / 2;
            var kind = withinBounds && (kinds & TrackableType.PlaneWithinBounds) != 0 ? TrackableType.PlaneWithinBounds
                : (kinds & TrackableType.PlaneWithinInfinity) != 0 ? TrackableType.PlaneWithinInfinity
                : TrackableType.None;
            if (kind == TrackableType.None)
                continue;

            hits.Add(new ARRaycastHit(point, survey.Rotation, distance, kind, plane.TrackableId));
            return;
        }
    }
}
