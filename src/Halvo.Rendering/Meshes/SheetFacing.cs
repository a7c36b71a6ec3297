using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.Meshes;

/// <summary>
/// Which way the faces of a sheet turn, flat or bent as the curve shader bends it: a face that turns away from the viewer
/// everywhere shows nothing, and needs neither drawing nor a copy of the screen. A bent sheet may show both of its faces at once.
/// </summary>
internal static class SheetFacing
{
    /// <summary>The columns of a bendable pane's mesh, and one more: its edges are where the turn is steepest.</summary>
    private const int Columns = 48;

    /// <summary>
    /// A face is kept until it turns away by this much more than a right angle, as a share of the distance: a triangle turns a
    /// little otherwise than its corners.
    /// </summary>
    private const float Slack = 0.03f;

    /// <summary>Lets the part be left out while none of it faces the viewer.</summary>
    public static void Follow(PanePart part)
    {
        if (part.Facing != 0)
            part.FacesViewer = viewer => Faces(part, viewer);
    }

    /// <summary>Whether any of the part's face turns towards a viewer: a position with w = 1, or a direction with w = 0.</summary>
    public static bool Faces(PanePart part, Vector4 viewer)
    {
        var model = part.Transform.LocalToWorld;
        if (!Matrix4x4.Invert(model, out var inverse))
            return true;

        var normal = Vector3.Normalize(Vector3.TransformNormal(new Vector3(0, 0, part.Facing), Matrix4x4.Transpose(inverse)));
        var bounds = part.Mesh.Bounds;
        var bulge = part.Bulge;
        for (var column = 0; column <= (bulge == 0 ? 0 : Columns); column++)
        {
            var x = bulge == 0 ? bounds.Center.X : float.Lerp(bounds.Min.X, bounds.Max.X, column / (float)Columns);
            foreach (var y in (ReadOnlySpan<float>)[bounds.Min.Y, bounds.Max.Y])
            {
                var point = Vector3.Transform(new Vector3(x, y, bounds.Center.Z), model);
                var turned = normal;
                if (bulge != 0)
                    (point, turned) = Bent(part, point, normal, bulge);
                if (TurnsTowards(point, turned, viewer))
                    return true;
            }
        }

        return false;
    }

    private static bool TurnsTowards(Vector3 point, Vector3 normal, Vector4 viewer)
    {
        var towards = viewer.W == 0 ? Vector3.Normalize(viewer.AsVector3()) : viewer.AsVector3() - point;
        return Vector3.Dot(normal, towards) > -Slack * towards.Length();
    }

    /// <summary>Where the curve shader puts a point of the world, and how it turns a normal there.</summary>
    private static (Vector3 Point, Vector3 Normal) Bent(PanePart part, Vector3 point, Vector3 normal, float curveRadius)
    {
        var group = (part.SceneObject.GetInParents<SortingGroup>()?.Transform ?? part.Transform).LocalToWorld;
        var axis = new Vector3(group.M11, group.M12, group.M13);
        var right = Vector3.Normalize(axis);
        var forward = part.SharedMaterial.GetVector("_Forward").AsVector3();
        var offset = point - group.Translation;
        var halfWidth = axis.Length() * part.SharedMaterial.GetFloat("_XRadius") * 0.01f;
        var across = Math.Clamp(Vector3.Dot(offset, right) / halfWidth, -1, 1);
        var bulge = MathF.Sqrt(1 - across * across);
        var turned = Vector2.Normalize(new Vector2(curveRadius * across, halfWidth * MathF.Max(bulge, 0.25f)));
        var bentNormal = right * turned.X + forward * turned.Y;
        var tangent = right * turned.Y - forward * turned.X;
        var moved = point + forward * curveRadius * bulge + (bentNormal - forward) * Vector3.Dot(offset, forward);
        var turnedNormal = normal + (tangent - right) * Vector3.Dot(right, normal) + (bentNormal - forward) * Vector3.Dot(forward, normal);
        return (moved, turnedNormal);
    }
}
