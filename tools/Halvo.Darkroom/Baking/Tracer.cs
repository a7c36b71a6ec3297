using System.Numerics;
using Halvo.Rendering.Rooms.Modelling;

namespace Halvo.Darkroom.Baking;

/// <summary>Answers, by casting rays, what light reaches a texel.</summary>
internal sealed class Tracer(RoomPlan plan, IEnumerable<Chart> charts)
{
    private const float Lift = 0.002f;
    private const float Far = 200;

    /// <summary>How much of the light on either side of a leaf or a curtain shows on both.</summary>
    private const float Translucency = 0.62f;

    // What only glows has no body: a lamp's globe must not shut its own bulb in. Painted trees cast shadows outdoors only.
    private readonly TriangleTree tree = new(charts
        .Where(chart => !chart.Patch.Finish.IsUnlit || chart.Patch.Finish.IsCutOut && plan.Windows.Count == 0)
        .SelectMany(chart => chart.Triangles));

    public bool IsExposed(Chart chart, int texel)
    {
        var (point, normal) = chart.SurfaceAt(texel);
        if (chart.Patch.Finish.IsThin)
            return true;
        if (tree.Cast(point - normal * 0.0005f, normal, Lift * 1.5f, anyWillDo: true, frontsOnly: true) is not null)
            return false;

        const int Rays = 10;
        var inside = Enumerable.Range(0, Rays).Count(ray =>
            tree.Cast(point + normal * Lift, Scatter(normal, Choice(texel, ray)), Far) is { IsInside: true });
        return inside < Rays * 0.4f;
    }

    /// <summary>The light that comes straight from a lamp. A faint lamp gets fewer rays.</summary>
    public Vector3 Direct(Chart chart, int texel, Lamp lamp, int mostRays)
    {
        var isThin = chart.Patch.Finish.IsThin;
        var strength = lamp.Shine(chart.SurfaceAt(texel).Point, new Vector2(0.5f)).Light.Y;
        var rays = Math.Clamp((int)(mostRays * MathF.Sqrt(strength) * 1.5f), 2, mostRays);
        var sum = Vector3.Zero;
        for (var ray = 0; ray < rays; ray++)
        {
            var (point, normal) = chart.SurfaceAt(texel, Choice(texel + 7919, ray * 5) - new Vector2(0.5f));
            var (spot, light) = lamp.Shine(point, Choice(texel, ray));
            var (distance, way) = (Vector3.Distance(spot, point), Vector3.Normalize(spot - point));
            var facing = Vector3.Dot(way, normal);
            var share = isThin ? MathF.Abs(facing) * Translucency : facing;
            var origin = point + normal * float.CopySign(Lift, facing);
            if (share * light.Y > 1e-4f && tree.Cast(origin, way, distance, anyWillDo: true) is null)
                sum += light * share;
        }

        return sum / rays;
    }

    /// <summary>The light that other surfaces and the sky send, and in w how open the place is, from 0 to 1.</summary>
    public Vector4 Gather(Chart chart, int texel, int rays, int round)
    {
        var (point, normal) = chart.SurfaceAt(texel);
        var isThin = chart.Patch.Finish.IsThin;
        var sum = Vector4.Zero;
        for (var ray = 0; ray < rays; ray++)
        {
            var side = isThin && ray % 2 == 1 ? -normal : normal;
            sum += tree.Cast(point + side * Lift, Scatter(side, Choice(texel, round * rays + ray)), Far) is { } hit
                ? new Vector4(hit.IsInside ? Vector3.Zero : hit.Triangle.Chart.RadianceAt(hit), MathF.Min(hit.Distance * 3, 1))
                : new Vector4(plan.SkyLight, 1);
        }

        return sum / rays * (isThin ? 2 * Translucency : 1);
    }

    /// <summary>Points of the unit square that spread evenly however many are taken, from another start for each texel.</summary>
    private static Vector2 Choice(int texel, int index)
    {
        var start = (uint)texel * 2654435761;
        start = (start ^ start >> 15) * 2246822519;
        var otherStart = (start ^ start >> 13) * 3266489917;
        return new Vector2(start + (uint)index * 3242174889, otherStart + (uint)index * 2447445414) / uint.MaxValue;
    }

    /// <summary>A direction off a matt surface: the steeper, the likelier.</summary>
    private static Vector3 Scatter(Vector3 normal, Vector2 choice)
    {
        var tangent = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var (sin, cos) = MathF.SinCos(choice.Y * MathF.Tau);
        return (tangent * cos + Vector3.Cross(normal, tangent) * sin) * MathF.Sqrt(choice.X) + normal * MathF.Sqrt(1 - choice.X);
    }
}
