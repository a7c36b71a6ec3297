using System.Numerics;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Layers;

/// <summary>
/// Draws the parts under it from the farthest to the nearest, whichever side the viewer is on, so that every layer shows through
/// those in front of it. A render queue only decides between parts at the same depth.
/// </summary>
public sealed class GlassStack : SortingGroup
{
    private const float FarAway = 100;

    protected override IEnumerable<MeshRenderer> Arrange(IReadOnlyList<MeshRenderer> members, Vector4 viewer)
    {
        Matrix4x4.Invert(Transform.LocalToWorld, out var toStack);
        var eye = Vector4.Transform(viewer, toStack).Z * (viewer.W == 0 ? FarAway : 1);
        var bulge = 0f;
        foreach (var part in members.OfType<PanePart>())
        {
            part.FollowCurve();
            bulge = part.Bulge == 0 ? bulge : part.Bulge;
        }

        var parts = members
            .OrderBy(member => member.SharedMaterial.RenderQueue)
            .Select(member => new Placed(member, DepthOf(member, toStack), (member as PanePart)?.Facing ?? 0));
        return (bulge == 0 ? Flat(parts, eye) : Bent(parts, eye, MathF.Sign(bulge))).Select(part => part.Renderer);
    }

    private static float DepthOf(MeshRenderer part, Matrix4x4 toStack) =>
        Vector3.Transform(part.Transform.TransformPoint(part.Mesh.Bounds.Center), toStack).Z;

    // A part that is turned away is left out here, before it can ask for a copy of the screen.
    private static IEnumerable<Placed> Flat(IEnumerable<Placed> parts, float eye) =>
        parts.Where(part => part.Facing * (eye - part.Depth) >= 0).OrderByDescending(part => MathF.Abs(eye - part.Depth));

    // Both sides of a bent stack can be in view, and then its hollow side is always the farther.
    private static IEnumerable<Placed> Bent(IEnumerable<Placed> parts, float eye, int convexSide) =>
        from part in parts
        let side = part.Facing == 0 ? MathF.CopySign(1, eye) : part.Facing
        orderby side == convexSide, part.Depth * side
        select part;

    private readonly record struct Placed(MeshRenderer Renderer, float Depth, int Facing);
}
