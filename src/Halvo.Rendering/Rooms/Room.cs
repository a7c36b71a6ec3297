using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.LightMaps;
using Halvo.Rendering.Rooms.Modelling;

namespace Halvo.Rendering.Rooms;

/// <summary>
/// One of the furnished rooms, with its camera, stations and panes. All of those exist at once; the furniture follows when
/// <see cref="Furnished"/> completes, and only then does the camera begin to draw.
/// </summary>
public sealed class Room : Component
{
    /// <summary>The render layer of everything in a room but its markers, which reflections must not show.</summary>
    public const int Layer = 20;

    public const int MarkerLayer = 21;

    private readonly Dictionary<Finish, ReflectionProbe> mirrorProbes;
    private readonly RoomProbes probes;

    private Room(SceneObject root, RoomPlan plan)
    {
        Plan = plan;
        var stations = plan.Stations.Select(station => AddStation(root, station)).ToList();
        stations[0].SceneObject.SetActive(true);

        var eye = root.AddChild("Camera");
        eye.Tag = Camera.MainTag;
        eye.Transform.LocalPosition = plan.Stations[0].Eye;
        Camera = eye.Add(new Camera
        {
            Enabled = false,
            CullingMask = 1 << Layer | 1 << MarkerLayer,
            ToneMapping = true,
            // Off until a glide's frames come as close to the resting picture as two samples do: one shifting sample, followed
            // by depth, is faster but softer in the foliage and behind thin lamps.
            SmoothsMotion = false,
        });
        Glide = eye.Add(new CameraGlide(Camera, stations));

        probes = new RoomProbes(root, eye, plan.Space);
        mirrorProbes = plan.Mirrors.ToDictionary(
            mirror => mirror.Key, mirror => probes.Mirroring(mirror.Value, isSharp: mirror.Key.Gloss == 1));
        Panes = AddPanes(root);

        var volume = root.AddChild(new PostProcessVolume());
        Quality = root.Add(new SettingController
        {
            volume = volume.SceneObject,
            processingLayer = eye.Add(new PostProcessLayer(Camera, volume)),
            productrenderer = [.. Panes.Select(pane => pane.Renderer.SceneObject)],
        });
        Stations = root.Add(new RoomGeneralController
        {
            Enabled = false,
            camPos = [.. stations.Select(station => station.SceneObject)],
            player = Glide,
            probs = probes.All,
            skybox = new Material("Halvo/RoomSky"),
            Surroundings = AddLightForGlass(root),
        });
    }

    public RoomPlan Plan { get; }

    /// <summary>Give it a target to see the room.</summary>
    public Camera Camera { get; }

    public CameraGlide Glide { get; }

    public RoomGeneralController Stations { get; }

    public SettingController Quality { get; }

    /// <summary>All of them, also those that follow another.</summary>
    public IReadOnlyList<RoomPane> Panes { get; }

    public MarkerPictures Markers { get; } = new();

    /// <summary>Completes when the room can be seen whole, or with the error that prevents it.</summary>
    public Operation Furnished { get; } = new();

    /// <summary>Draws the rooms' shaders once where nobody sees them, so that the first room need not wait for the driver.</summary>
    public static void Prepare() => RoomShaderWarmUp.Start();

    /// <summary>Begins to make the furniture of these rooms in the background, for whichever of them is entered next.</summary>
    public static void Expect(IEnumerable<RoomType> types) => RoomScenery.Expect(types);

    /// <summary>Builds a room at the world's origin.</summary>
    public static Room Build(SceneObject? parent, RoomType type)
    {
        var scenery = RoomScenery.Take(type);
        return Build(parent, RoomPlan.Of(type), Jobs.Run(_ => scenery));
    }

    public static Room Build(SceneObject? parent, RoomPlan plan, Func<LightMap> loadLight) =>
        Build(parent, plan, Jobs.Run(() => new RoomScenery(plan, loadLight())));

    private static Room Build(SceneObject? parent, RoomPlan plan, Operation<RoomScenery> scenery)
    {
        GlassShaders.Register();
        var root = new SceneObject("Room", parent, active: false) { Layer = Layer };
        var room = root.Add(new Room(root, plan));
        root.SetActive(true);
        room.StartTask(room.Furnish(scenery));
        return room;
    }

    /// <summary>The pane under a point of the camera's viewport: the one whose marker is there, or else the nearest.</summary>
    public RoomPane? PaneAt(Vector2 viewportPoint)
    {
        var ray = Camera.ViewportPointToRay(viewportPoint);
        return Panes.FirstOrDefault(pane => pane.IsMarkedOn(ray)) ??
               Physics.Raycast(ray, layers: 1 << Layer)?.Collider.SceneObject.Get<RoomPane>();
    }

    /// <summary>Goes to a station without a glide, and renews the reflections.</summary>
    public void JumpTo(int station)
    {
        Stations.numchoose = station;
        Stations.SignalCam();
        Glide.Arrive();
        Stations.ProbeSwapPos(Camera.SceneObject);
        Stations.UpdateProbe();
    }

    private static CameraStation AddStation(SceneObject root, StationPlan plan)
    {
        var station = root.AddChild("Station", active: false);
        station.Transform.LocalPosition = plan.Eye;
        var level = plan.Subject with { Y = plan.Eye.Y };
        station.Transform.LookAt(level);
        var heightSeen = 2 * Vector3.Distance(plan.Eye, level) * MathF.Tan(float.DegreesToRadians(plan.ViewAngle / 2));
        return station.Add(new CameraStation { FieldOfView = plan.ViewAngle, Rise = (plan.Subject.Y - plan.Eye.Y) / heightSeen });
    }

    private List<RoomPane> AddPanes(SceneObject root)
    {
        var panes = Plan.Panes.ToDictionary(pane => pane.Name, pane =>
        {
            // A sharp probe takes 34 MB, which only a whole wall of glass is worth.
            var isWall = Plan.Panes.Count(pane.IsInPlaneWith) > 1;
            return RoomPane.Build(root, pane, Plan.Space, probes.Mirroring(pane.Plane, isWall), Markers.Normal, Plan.Stations[0].Eye);
        });
        foreach (var pane in panes.Values)
            pane.Linked.AddRange(pane.Plan.Linked.Select(linked => panes[linked.Name]));
        return [.. panes.Values];
    }

    /// <summary>Glass comes and goes, so it has no light map; this is about what the walls beside it get.</summary>
    private Surroundings AddLightForGlass(SceneObject root)
    {
        root.AddChild(new Light { Intensity = 0.35f }).Transform.LookAt(-Plan.Sun.Towards);
        return root.Add(new Surroundings
        {
            Windows = Plan.Windows,
            AmbientSky = new Color(0.85f, 0.85f, 0.85f),
            AmbientGround = new Color(0.78f, 0.76f, 0.73f),
        });
    }

    private IEnumerable<Wait> Furnish(Operation<RoomScenery> load)
    {
        yield return load;
        if (load.Value is not { } scenery)
        {
            Log.Error($"The room cannot be furnished: {load.Error?.Message}");
            Furnished.Complete(load.Error);
            yield break;
        }

        foreach (var (finish, mesh, isLarge) in scenery.Batches)
        {
            var probe = mirrorProbes.GetValueOrDefault(finish, probes.General);
            SceneObject.AddChild(new MeshRenderer(mesh, scenery.MaterialOf(finish, isLarge))
            {
                ProbeAnchor = probe.Transform,
                IsOutdoors = finish.IsUnlit && !Plan.Space.Contains(mesh.Bounds.Max),
            });
        }

        Stations.skybox.SetTexture("_Clouds", scenery.Clouds);
        Stations.skybox.SetFloat("_Brightness", Plan.SkyBrightness);

        // Its start draws the probes.
        Stations.Enabled = true;
        yield return Wait.NextFrame;
        Camera.Enabled = true;
        Furnished.Complete();
    }
}
