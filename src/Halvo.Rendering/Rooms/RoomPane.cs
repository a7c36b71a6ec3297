using System.Numerics;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Rooms.Modelling;

namespace Halvo.Rendering.Rooms;

/// <summary>
/// A place in a room that shows glass. Its object's scale is its size in metres, and rays hit it from either side.
/// </summary>
public sealed class RoomPane : Component
{
    /// <summary>The depth of the pane's space, in metres to the unit.</summary>
    private const float Thinning = 0.25f;

    /// <summary>A marker's width, as a share of its distance from the room's first station.</summary>
    private const float MarkerSize = 0.062f;

    /// <summary>
    /// Past a pane in the room's outer walls lies a garden or a street, some metres away; nearer than this, a pane is in such a
    /// wall. Farther than that, a relief shifts what lies behind it out of its own reach anyway.
    /// </summary>
    private const float Outdoors = 6;
    private const float InTheWall = 0.3f;

    public required PanePlan Plan { get; init; }

    /// <summary>Its glass fills the pane while the glass parent has unit scale.</summary>
    public required ProductRendererController Renderer { get; init; }

    /// <summary>Plain glass, which stands in until a product is shown.</summary>
    public required SceneObject Placeholder { get; init; }

    /// <summary>
    /// Hidden at first. Its local scale is its size in metres: divide that by the pane's scale before showing it.
    /// </summary>
    public required MeshRenderer FrontMarker { get; init; }

    /// <summary>A child of the front marker, so it is sized and shown with it.</summary>
    public required MeshRenderer BackMarker { get; init; }

    /// <summary>The panes that always show what this one shows.</summary>
    public List<RoomPane> Linked { get; } = [];

    /// <summary>Whether a ray passes through the marker, as it is drawn: facing the viewer.</summary>
    internal bool IsMarkedOn(Ray ray)
    {
        var marker = FrontMarker.Transform;
        var distance = Vector3.Cross(marker.Position - ray.Origin, ray.Direction).Length();
        return FrontMarker.IsRunning && distance < marker.LocalToWorld.X.Length() * 0.6f;
    }

    internal static RoomPane Build(
        SceneObject parent, PanePlan plan, Bounds space, ReflectionProbe probe, Texture picture, Vector3 viewer)
    {
        var root = parent.AddChild(plan.Name);
        root.Transform.LocalPosition = plan.Center;
        root.Transform.LocalRotation = plan.Rotation;
        root.Transform.LocalScale = new Vector3(plan.Size, Thinning);
        root.Add(new BoxCollider { Size = new Vector3(1, 1, 2 * Pane.HalfThickness) });

        var placeholder = root.AddPanePart("Placeholder", PaneShape.Sheet, GlassShaders.Glass);
        placeholder.ProbeAnchor = probe.Transform;

        var front = AddMarker(root, picture);
        var size = MarkerSize * Vector3.Distance(viewer, plan.Center);
        front.Transform.LocalScale = new Vector3(size, size, 1);
        front.SceneObject.SetActive(false);
        var back = AddMarker(front.SceneObject, picture);
        back.Transform.LocalEulerAngles = new Vector3(0, 180, 0);

        var product = root.AddChild("Product");
        var glass = product.AddChild("Glass");
        return root.Add(new RoomPane
        {
            Plan = plan,
            Renderer = product.Add(new ProductRendererController
            {
                glassProductParent = glass,
                probeObj = probe.SceneObject,

                // The glass fills a unit square, and its depth is measured in quarter metres: so it is drawn as thick as it is.
                sampleSize = 1000 * Thinning,
                distanceBehind = (DistanceBehind(space, plan.Plane, 1), DistanceBehind(space, plan.Plane, -1)),
            }),
            Placeholder = placeholder.SceneObject,
            FrontMarker = front,
            BackMarker = back,
        });
    }

    /// <summary>From the pane to the room's bounds, along its normal times the sign.</summary>
    private static float DistanceBehind(Bounds space, (Vector3 Point, Vector3 Normal) plane, int sign)
    {
        var direction = plane.Normal * sign;
        var distance = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var step = direction[axis];
            if (MathF.Abs(step) > 1e-4f)
                distance = MathF.Min(distance, ((step > 0 ? space.Max : space.Min)[axis] - plane.Point[axis]) / step);
        }

        return distance < InTheWall ? Outdoors : MathF.Min(distance, Outdoors);
    }

    private static MeshRenderer AddMarker(SceneObject parent, Texture picture)
    {
        var marker = parent.AddChild("Marker");
        marker.Layer = Room.MarkerLayer;
        return marker.Add(new MeshRenderer(Primitives.Quad, new Material("Halvo/Marker") { MainTexture = picture }));
    }
}
