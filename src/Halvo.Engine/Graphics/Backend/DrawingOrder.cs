using System.Drawing;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>
/// Orders the meshes of a pass so that those which read a copy of the screen can share copies, for a software driver finishes
/// all drawing before each one. Meshes whose pixels lie apart may be drawn in either order, so a mesh waits only for the
/// earlier ones whose pixels meet what it draws or reads, or which read what it draws; the picture stays as it was.
/// </summary>
internal static class DrawingOrder
{
    /// <param name="read">The pixels that each mesh reads from a copy of the screen, in the order of the pass; none for one that needs no copy.</param>
    /// <param name="drawnBy">The pixels that a mesh may change; asked only where two or more need a copy.</param>
    /// <returns>
    /// The meshes' indices in groups: one that needs no copy, or some that need one and may share it. Those that need none come
    /// first whenever they can, which gathers as many as possible of the others.
    /// </returns>
    public static IEnumerable<IReadOnlyList<int>> Of(IReadOnlyList<Rectangle?> read, Func<int, Rectangle> drawnBy)
    {
        if (read.Count(part => part is not null) < 2)
            return Enumerable.Range(0, read.Count).Select(index => (IReadOnlyList<int>)[index]);

        var drawn = Enumerable.Range(0, read.Count).Select(drawnBy).ToList();
        var waitingFor = new int[drawn.Count];
        var followers = drawn.Select(_ => new List<int>()).ToArray();
        for (var later = 0; later < drawn.Count; later++)
        {
            for (var earlier = 0; earlier < later; earlier++)
            {
                if (Meet(drawn[earlier], drawn[later]) || Meet(drawn[earlier], read[later]) || Meet(read[earlier], drawn[later]))
                {
                    waitingFor[later]++;
                    followers[earlier].Add(later);
                }
            }
        }

        return Groups(read, waitingFor, followers);
    }

    private static IEnumerable<IReadOnlyList<int>> Groups(IReadOnlyList<Rectangle?> read, int[] waitingFor, List<int>[] followers)
    {
        var ready = new SortedSet<int>(Enumerable.Range(0, waitingFor.Length).Where(index => waitingFor[index] == 0));
        while (ready.Count > 0)
        {
            var plain = ready.FirstOrDefault(index => read[index] is null, -1);
            List<int> group = plain >= 0 ? [plain] : [.. ready];
            ready.ExceptWith(group);
            yield return group;

            foreach (var follower in group.SelectMany(index => followers[index]))
            {
                if (--waitingFor[follower] == 0)
                    ready.Add(follower);
            }
        }
    }

    private static bool Meet(Rectangle? one, Rectangle? other) =>
        one is { IsEmpty: false } a && other is { IsEmpty: false } b && a.IntersectsWith(b);
}
