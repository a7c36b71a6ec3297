using System.Numerics;
using Halvo.Rendering.Rooms.Finishes;

namespace Halvo.Rendering.Rooms.Modelling;

/// <summary>Gives the corners of a patch their places in its finish's pattern.</summary>
internal static class PatternLayout
{
    /// <param name="unfolded">Metres from the first corner, along the surface.</param>
    public static Vector2[] Lay(Finish finish, (Vector3 Point, Vector3 Normal)[] corners, Vector2[] unfolded, int seed)
    {
        if (finish.Laying == Laying.Fitted)
            return [.. unfolded.Select(place => place / unfolded[^1])];

        // A flat patch is seen along its axis, which keeps a round top's grain straight; a curved one is wrapped.
        var facing = Vector3.Abs(corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Normal) / corners.Length);
        var places = corners.Select(Vector2 (corner, i) => facing switch
        {
            { Y: > 0.7f } => new(corner.Point.X, corner.Point.Z),
            { X: > 0.7f } => new(corner.Point.Z, corner.Point.Y),
            { Z: > 0.7f } => new(corner.Point.X, corner.Point.Y),
            _ => unfolded[i] / Kit.Centimetre,
        }).ToList();

        var extent = places.Aggregate(Vector2.Max) - places.Aggregate(Vector2.Min);
        var layout = Matrix3x2.CreateScale(1 / finish.Repeat) * finish.Laying switch
        {
            Laying.Grain => Matrix3x2.CreateRotation(extent.Y > extent.X + 0.1f ? MathF.PI / 2 : 0) *
                            Matrix3x2.CreateTranslation(Noise.Hash(seed), Noise.Hash(seed, 1)),
            Laying.Diagonal => Matrix3x2.CreateRotation(MathF.PI / 4),
            _ => Matrix3x2.Identity,
        };
        return [.. places.Select(place => Vector2.Transform(place, layout))];
    }
}
