/*
 * Finds what a ray hits among the triangles of the charts without testing them all. The
 * constructor sorts the triangles in place and splits them into ever smaller groups, each with its
 * bounding box; Cast then walks down from the root and skips boxes that the ray misses or reaches
 * too late. Nodes and triangles refer to each other by index, so neither array may be reordered
 * afterwards. Casting only reads them, which lets the baker's threads share one tree.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Halvo.Darkroom.Baking;

/// <summary>A triangle of a chart, by a corner and the edges from it.</summary>
internal sealed record Triangle(Chart Chart, (int A, int B, int C) Corners, Vector3 Origin, Vector3 EdgeB, Vector3 EdgeC)
{
    /// <summary>
    /// The zero vector stands for the first corner. With Origin.X = 1 and edges of -2 and 0 along
    /// x, the smallest x is -1.
    /// </summary>
    public Vector3 Min => Origin + Vector3.Min(Vector3.Zero, Vector3.Min(EdgeB, EdgeC));

    public Vector3 Max => Origin + Vector3.Max(Vector3.Zero, Vector3.Max(EdgeB, EdgeC));
}

/// <param name="Weights">The shares of the second and the third corner.</param>
internal readonly record struct Hit(Triangle Triangle, float Distance, Vector2 Weights, bool IsBack)
{
    /// <summary>The ray began within a body.</summary>
    public bool IsInside => IsBack && Triangle.Chart.Patch.IsSolid;
}

/// <summary>Boxes within boxes, which lead a ray to the few triangles that it may hit.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 3;

    private readonly Triangle[] triangles;
    private readonly Node[] nodes;
    /// <summary>
    /// The next free slot; the root has taken slot 0.
    /// </summary>
    private int nodeCount = 1;

    public TriangleTree(IEnumerable<Triangle> all)
    {
        triangles = [.. all];
        // Each leaf holds at least one triangle, so n triangles need at most 2n - 1 nodes: 15 for
        // 8.
        nodes = new Node[triangles.Length * 2];
        Build(0, 0, triangles.Length);
    }

    /// <summary>The nearest hit within reach; with <paramref name="anyWillDo"/>, the first that is found.</summary>
    public Hit? Cast(Vector3 origin, Vector3 direction, float reach, bool anyWillDo = false, bool frontsOnly = false)
    {
        // The tiny addition turns a zero component into about 1e9 instead of infinity, which would
        // give NaN when multiplied by zero in Entry.
        var inverse = Vector3.One / (direction + new Vector3(1e-9f));
        Hit? nearest = null;
        // An inner node takes one entry off and puts at most two on, so the stack grows by no more
        // than one per level.
        Span<int> pending = stackalloc int[64];
        pending[0] = 0;
        for (var waiting = 1; waiting > 0;)
        {
            ref var node = ref nodes[pending[--waiting]];
            if (node.Count == 0)
            {
                var (first, second) = (nodes[node.Start].Entry(origin, inverse), nodes[node.Start + 1].Entry(origin, inverse));
                var nearer = first <= second ? 0 : 1;
                // The farther child goes on first, so the nearer is taken next and its hits can
                // shorten the reach. A missed box enters at float.MaxValue and fails both tests.
                if (float.MaxNative(first, second) < reach)
                    pending[waiting++] = node.Start + 1 - nearer;
                if (float.MinNative(first, second) < reach)
                    pending[waiting++] = node.Start + nearer;
            }

            for (var i = node.Start; i < node.Start + node.Count; i++)
            {
                // A hit that is turned down leaves the reach alone, so the ray goes on through the
                // gap of a cut-out.
                if (!Meets(triangles[i], origin, direction, reach, out var hit) || frontsOnly && hit.IsBack ||
                    hit.Triangle.Chart.IsOpenAt(hit))
                    continue;

                if (anyWillDo)
                    return hit;
                (nearest, reach) = (hit, hit.Distance);
            }
        }

        return nearest;
    }

    /// <summary>
    /// Solves origin + t * direction = corner + b * EdgeB + c * EdgeC. From (0.25, 0.25, 1)
    /// straight down z onto unit edges along x and y, this gives t = 1 and b = c = 0.25. The
    /// distance counts in lengths of the direction, which should therefore be a unit vector. A
    /// parallel ray makes the scale infinite, and b, infinite or NaN, then fails the range tests.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Meets(Triangle triangle, Vector3 origin, Vector3 direction, float reach, out Hit hit)
    {
        var (across, fromCorner) = (Vector3.Cross(direction, triangle.EdgeC), origin - triangle.Origin);
        var (scale, lifted) = (1 / Vector3.Dot(triangle.EdgeB, across), Vector3.Cross(fromCorner, triangle.EdgeB));
        var (b, c) = (Vector3.Dot(fromCorner, across) * scale, Vector3.Dot(direction, lifted) * scale);
        hit = new Hit(triangle, Vector3.Dot(triangle.EdgeC, lifted) * scale, new Vector2(b, c), scale < 0);
        return b >= 0 & c >= 0 & b + c <= 1 & hit.Distance > 0 & hit.Distance < reach;
    }

    private void Build(int index, int start, int count)
    {
        var group = triangles.AsSpan(start, count);
        var node = Node.Empty;
        foreach (var triangle in group)
            node = node.With(triangle);
        if (count <= LeafSize)
        {
            nodes[index] = node with { Start = start, Count = count };
            return;
        }

        var best = Enumerable.Range(0, 3).Select(axis => CheapestSplit(start, count, axis)).MinBy(split => split.Cost);
        // Trying the three axes has left the group in the order of the last one, so it is sorted
        // again before it is cut.
        SortAlong(best.Axis, group);
        // Both children get their slots before either is built, because Cast expects the second
        // right after the first.
        var children = nodeCount;
        nodeCount += 2;
        nodes[index] = node with { Start = children };
        Build(children, start, best.Size);
        Build(children + 1, start + best.Size, count - best.Size);
    }

    // A ray meets a box as often as the box has surface, and then pays for each triangle in it.
    private (int Axis, int Size, float Cost) CheapestSplit(int start, int count, int axis)
    {
        SortAlong(axis, triangles.AsSpan(start, count));
        var costs = new float[count];
        var (before, after) = (Node.Empty, Node.Empty);
        for (var size = 1; size < count; size++)
        {
            (before, after) = (before.With(triangles[start + size - 1]), after.With(triangles[start + count - size]));
            // The first box grows from the front and the second from the back, so one pass fills
            // both halves of each sum. Of 4 triangles, costs[3] gets the first three at size 3 and
            // the last one at size 1.
            costs[size] += before.Surface * size;
            costs[count - size] += after.Surface * size;
        }

        // Sizes 0 and count are left out: an empty side would never end the recursion.
        var cheapest = Enumerable.Range(1, count - 1).MinBy(size => costs[size]);
        return (axis, cheapest, costs[cheapest]);
    }

    /// <summary>
    /// Sorts by the middle of each triangle's box; the sum is twice the middle, which gives the
    /// same order.
    /// </summary>
    private static void SortAlong(int axis, Span<Triangle> group) =>
        group.ToArray().Select(triangle => (triangle.Min + triangle.Max)[axis]).ToArray().AsSpan().Sort(group);

    /// <summary>A leaf holds so many triangles from the start on; a node with none has its two children there.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int Start = 0, int Count = 0)
    {
        /// <summary>
        /// Inside out, so the first triangle added sets the box exactly.
        /// </summary>
        public static Node Empty => new(Vector3.PositiveInfinity, Vector3.NegativeInfinity);

        /// <summary>
        /// Half the true surface, xy + yz + zx, which is enough for comparing: a box of 1 x 2 x 3
        /// gives 11 of 22.
        /// </summary>
        public float Surface => Vector3.Dot(Max - Min, Vector3.Shuffle(Max - Min, 1, 2, 0));

        public Node With(Triangle triangle) => new(Vector3.Min(Min, triangle.Min), Vector3.Max(Max, triangle.Max));

        /// <summary>
        /// The distance at which the ray is inside all three pairs of planes, 0 if it starts in the
        /// box, or float.MaxValue for a miss. The small allowance keeps rounding from losing flat
        /// boxes, where entry and exit coincide.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Entry(Vector3 origin, Vector3 inverse)
        {
            var (toMin, toMax) = ((Min - origin) * inverse, (Max - origin) * inverse);
            var (near, far) = (Vector3.MinNative(toMin, toMax), Vector3.MaxNative(toMin, toMax));
            var entry = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
            return entry <= float.MinNative(float.MinNative(far.X, far.Y), far.Z) + 1e-5f ? entry : float.MaxValue;
        }
    }
}
