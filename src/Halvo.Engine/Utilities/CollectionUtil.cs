/*
 * Draws on chance to reorder a sequence or pick one item.
 */
namespace Halvo.Engine.Utilities;

public static class CollectionUtil<T>
{
    /// <summary>A copy in random order.</summary>
    public static List<T> Shuffle(IEnumerable<T> list) => [.. list.Shuffle()];

    /// <summary>
    /// Every index is equally likely; an empty list throws.
    /// </summary>
    public static T GetRandomItem(IReadOnlyList<T> list) => list[Random.Shared.Next(list.Count)];
}
