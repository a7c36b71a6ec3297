using System.Drawing;
using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Graphics;

/// <summary>One mesh of a shot, with the probe that gives its reflections.</summary>
internal readonly record struct ShotItem(MeshRenderer Renderer, Bounds Bounds, ReflectionProbe? Probe, SortingGroup? Group)
{
    public Material Material => Renderer.SharedMaterial;
}

/// <summary>All that one picture shows: the meshes in view in the order of drawing, and what lights them. Needs no GL.</summary>
internal sealed class Shot
{
    private const float JustAhead = 0.001f;

    /// <param name="eye">The viewer's position with w = 1, or the direction towards a viewer infinitely far with w = 0.</param>
    /// <param name="takenBy">The probe whose picture this becomes, and which therefore cannot serve in it.</param>
    /// <param name="clip">What the probe leaves out: the meshes behind this plane.</param>
    public Shot(Matrix4x4 view, Matrix4x4 projection, Vector4 eye, int layers, ReflectionProbe? takenBy = null, Plane? clip = null)
    {
        (View, ViewProjection, Eye) = (view, view * projection, eye);
        ClipPlane = clip;
        var stage = Stage.Current;
        Surroundings = stage.Running<Surroundings>(layers).LastOrDefault() ?? stage.Nowhere;

        var lights = stage.Running<Light>(layers).OrderByDescending(light => light.Intensity).Take(Light.Most).ToList();
        LightPlacements = [.. lights.Select(light => light.Placement)];
        LightRadiances = [.. lights.Select(light => light.Radiance)];

        var probes = stage.Running<ReflectionProbe>(layers)
            .Where(probe => probe.Picture is not null && probe != takenBy)
            .ToList();
        Items =
        [
            .. from batch in stage.Running<MeshRenderer>(layers).GroupBy(renderer => (Component?)GroupOf(renderer) ?? renderer)
               let sorting = batch.Key as SortingGroup
               let queue = sorting is null ? batch.First().SharedMaterial.RenderQueue : RenderQueues.Transparent
               let center = sorting?.Transform.Position ?? batch.First().Bounds.Center
               orderby queue, Distance(center) * (queue <= RenderQueues.LastOpaque ? 1 : -1)
               from renderer in sorting?.Arrange([.. batch], eye) ?? batch
               let bounds = renderer.Bounds
               where IsInView(bounds) && !(ClipPlane is { } plane && bounds.IsBehind(plane)) && IsFacing(renderer, eye)
               select new ShotItem(renderer, bounds, ProbeFor(renderer, bounds.Center, probes), sorting),
        ];
    }

    private Shot(Shot shot, Matrix4x4 viewProjection)
    {
        (View, ViewProjection, Eye, ClipPlane, Surroundings) =
            (shot.View, viewProjection, shot.Eye, shot.ClipPlane, shot.Surroundings);
        (LightPlacements, LightRadiances, Items, Background, CommandBuffers) =
            (shot.LightPlacements, shot.LightRadiances, shot.Items, shot.Background, shot.CommandBuffers);
    }

    public Matrix4x4 View { get; }

    public Matrix4x4 ViewProjection { get; }

    public Vector4 Eye { get; }

    public Plane? ClipPlane { get; }

    /// <summary>Left and right are swapped, as on the faces of a cube, so front faces run the other way round.</summary>
    public bool IsMirrored => View.GetDeterminant() < 0;

    public Surroundings Surroundings { get; }

    public Vector4[] LightPlacements { get; }

    public Vector4[] LightRadiances { get; }

    public IReadOnlyList<ShotItem> Items { get; }

    public Color Background { get; init; } = Color.Black;

    public IReadOnlyList<(CameraEvent When, CommandBuffer Buffer)> CommandBuffers { get; init; } = [];

    /// <summary>Pixels by which the picture is slid.</summary>
    public Vector2 Offset { get; private init; }

    /// <summary>The same shot, with the picture slid by a share of a pixel of one of this size.</summary>
    public Shot Shifted(Vector2 pixels, Size picture) =>
        new(this, ViewProjection * Matrix4x4.CreateTranslation(new Vector3(pixels * 2 / new Vector2(picture.Width, picture.Height), 0)))
        {
            Offset = pixels,
        };

    /// <summary>Differs from an earlier shot's when the picture might.</summary>
    /// <param name="withReflections">
    /// Whether the pictures of the probes that the meshes reflect count, or only which probes those are.
    /// </param>
    public int Fingerprint(bool withReflections = true)
    {
        var hash = new HashCode();
        hash.Add((ViewProjection, Background, Surroundings.AmbientSky, Surroundings.AmbientGround));
        hash.Add((Surroundings.Sky?.Stamp, Surroundings.Reflection?.Stamp, Surroundings.ReflectionBox, PropertySet.Global.Stamp));
        foreach (var light in LightPlacements.Zip(LightRadiances))
            hash.Add(light);
        foreach (var (when, buffer) in CommandBuffers)
            hash.Add((when, buffer.Stamp));
        foreach (var (renderer, _, probe, _) in Items)
        {
            hash.Add((renderer.Mesh, renderer.Transform.LocalToWorld, renderer.SharedMaterial.Stamp));
            hash.Add((withReflections ? probe?.Picture?.Stamp : probe?.GetHashCode(), probe?.Box, probe?.BoxProjection));
        }

        return hash.ToHashCode();
    }

    /// <summary>The pixels that a box may cover in a picture of this size.</summary>
    public Rectangle Outline(Bounds bounds, Size picture)
    {
        var (min, max) = (Vector2.One, -Vector2.One);
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector4.Transform(bounds.Corner(i), ViewProjection);
            if (corner.W < JustAhead)
                continue;

            // An edge that runs on behind the viewer counts as far as it is ahead.
            foreach (var axis in (ReadOnlySpan<int>)[0, 1, 2, 4])
            {
                var end = Vector4.Transform(bounds.Corner(i ^ axis), ViewProjection);
                if (end.W < JustAhead)
                    end = Vector4.Lerp(corner, end, (corner.W - JustAhead) / (corner.W - end.W));
                var seen = Vector2.Clamp(end.AsVector2() / MathF.Max(end.W, JustAhead), -Vector2.One, Vector2.One);
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }
        }

        var half = new Vector2(picture.Width, picture.Height) / 2;
        (min, max) = (min * half + half, max * half + half);
        return Rectangle.FromLTRB((int)min.X, (int)min.Y, (int)max.X + 1, (int)max.Y + 1);
    }

    /// <summary>The pixels in which the outdoors may show; empty when no window is in view.</summary>
    public Rectangle Outdoors(Size picture) => Surroundings.Windows.Count == 0
        ? new Rectangle(Point.Empty, picture)
        : Surroundings.Windows.Where(IsInView).Select(window => Outline(window, picture))
            .DefaultIfEmpty()
            .Aggregate(Rectangle.Union);

    private static SortingGroup? GroupOf(MeshRenderer renderer) =>
        renderer.SharedMaterial.RenderQueue is > RenderQueues.LastOpaque and < RenderQueues.Overlay
            ? renderer.SceneObject.GetInParents<SortingGroup>()
            : null;

    private static ReflectionProbe? ProbeFor(MeshRenderer renderer, Vector3 center, List<ReflectionProbe> probes) =>
        renderer.ProbeAnchor is { } anchor
            ? probes.MinBy(probe => Vector3.DistanceSquared(probe.Transform.Position, anchor.Position))
            : probes.Find(probe => !probe.ServesAnchoredOnly && probe.Box?.Contains(center) == true);

    // The distance to the eye, rather than the depth, keeps parallel sheets in their true order wherever they are in the picture.
    private float Distance(Vector3 point) =>
        Eye.W == 0 ? -Vector3.Dot(point, Eye.AsVector3()) : Vector3.Distance(point, Eye.AsVector3());

    private static bool IsFacing(MeshRenderer renderer, Vector4 eye) =>
        renderer.FacesViewer is not { } faces || renderer.SharedMaterial.Variant.State.Cull != CullMode.Back || faces(eye);

    private bool IsInView(Bounds bounds)
    {
        var (belowUpper, aboveLower) = (Vector4.NegativeInfinity, Vector4.NegativeInfinity);
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector4.Transform(bounds.Corner(i), ViewProjection);
            belowUpper = Vector4.Max(belowUpper, new Vector4(corner.W) - corner);
            aboveLower = Vector4.Max(aboveLower, new Vector4(corner.W) + corner);
        }

        return Vector4.Min(belowUpper, aboveLower) is { X: >= 0, Y: >= 0, Z: >= 0 };
    }
}
