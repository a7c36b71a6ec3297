using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Rooms.Finishes;

namespace Halvo.Rendering.Rooms.Modelling;

/// <summary>
/// A place in a room's plan at which shapes are added. It measures in centimetres from its own origin, with y up; a piece of
/// furniture stands on that origin and faces -z.
/// </summary>
internal readonly partial record struct Kit(RoomPlan Plan, Matrix4x4 ToWorld)
{
    public const float Centimetre = 0.01f;

    public Kit(RoomPlan plan) : this(plan, Matrix4x4.CreateScale(Centimetre)) { }

    /// <summary>Seen from above, a piece turns clockwise: at 90 degrees it faces -x, and at -90 it faces +x.</summary>
    public Kit At(float x, float y, float z, float turn = 0) => At(new Vector3(x, y, z), turn);

    public Kit At(Vector3 place, float turn = 0) => Then(Matrix4x4.CreateTranslation(place)).Turned(0, turn, 0);

    /// <summary>A positive x leans the top away from the viewer, and a positive z leans it to the left.</summary>
    public Kit Turned(float x, float y, float z) => Then(Matrix4x4.CreateFromQuaternion(Rotations.Euler(x, y, z)));

    public Kit Scaled(float x, float y, float z) => Then(Matrix4x4.CreateScale(x, y, z));

    public Vector3 Point(Vector3 local) => Vector3.Transform(local, ToWorld);

    public Vector3 Direction(Vector3 local) => Vector3.Normalize(Vector3.TransformNormal(local, ToWorld));

    /// <summary>Randomness that belongs to this place, so that moving one piece leaves the others as they are.</summary>
    public Random Dice() => new((int)MathF.Round(Vector3.Dot(ToWorld.Translation, new Vector3(700, 1300, 2900))));

    private Kit Then(Matrix4x4 local) => this with { ToWorld = local * ToWorld };

    /// <summary>Adds a patch that is seen from where its columns run right and its rows run up.</summary>
    private void Grid(
        Finish finish, int columns, int rows, Func<int, int, (Vector3 Point, Vector3 Normal)> corner,
        bool isSolid = true, Func<int, int, bool>? isHole = null)
    {
        var stride = columns + 1;
        var corners = Enumerable.Range(0, stride * (rows + 1)).Select(i => corner(i % stride, i / stride)).ToArray();
        var points = corners.Select(each => each.Point).Select(Point).ToArray();
        var across = Unfold(columns, rows, (step, lane) => points[lane * stride + step]);
        var up = Unfold(rows, columns, (step, lane) => points[step * stride + lane]);
        var size = new Vector2(across[^1], up[^1]);
        var unfolded = corners.Select((_, i) => new Vector2(across[i % stride], up[i / stride])).ToArray();
        var uvs = PatternLayout.Lay(finish, corners, unfolded, seed: Plan.Patches.Count);

        Matrix4x4.Invert(ToWorld, out var inverse);
        var normalToWorld = Matrix4x4.Transpose(inverse);
        var vertices = corners.Select((each, i) =>
            new Vertex(points[i], Vector3.Normalize(Vector3.TransformNormal(each.Normal, normalToWorld)), uvs[i])
            {
                Color = finish.Color.ToLinear(),
                Uv2 = unfolded[i] / size,
            });
        Plan.Patches.Add(new Patch(finish, columns, rows, [.. vertices])
        {
            Size = size,
            IsSolid = isSolid && !finish.IsThin,
            IsHole = isHole,
        });
    }

    /// <summary>The distance from a grid's edge to each of its lines, where the steps are longest.</summary>
    private static float[] Unfold(int steps, int lanes, Func<int, int, Vector3> point)
    {
        var distances = new float[steps + 1];
        for (var step = 1; step <= steps; step++)
        {
            var longest = Enumerable.Range(0, lanes + 1).Max(lane => Vector3.Distance(point(step - 1, lane), point(step, lane)));
            distances[step] = distances[step - 1] + MathF.Max(longest, 1e-5f);
        }

        return distances;
    }
}
