namespace Halvo.Core.Database;

/// <summary>
/// The words of each keyword table, held in memory in the table's byte order. A suggestion is asked at every key press,
/// and looking for text inside 50,000 words costs SQLite most of a frame; the same search here takes a millisecond.
/// </summary>
internal sealed class KeywordSnapshots
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Snapshot> snapshots = [];
    private readonly Dictionary<string, int> versions = [];

    /// <summary>The table's words, read once after each change. The loader runs outside the lock.</summary>
    public Snapshot Get(string table, Func<List<string>> load)
    {
        int version;
        lock (gate)
        {
            if (snapshots.TryGetValue(table, out var held))
                return held;
            version = versions.GetValueOrDefault(table);
        }

        var loaded = new Snapshot(load());
        lock (gate)
        {
            // A write that finished while the words were read would be lost if this copy were kept.
            if (versions.GetValueOrDefault(table) == version)
                snapshots[table] = loaded;
        }

        return loaded;
    }

    /// <summary>Called after every write, from whichever thread made it.</summary>
    public void Invalidate(string table)
    {
        lock (gate)
        {
            snapshots.Remove(table);
            versions[table] = versions.GetValueOrDefault(table) + 1;
        }
    }

    internal sealed class Snapshot(List<string> words)
    {
        // SQLite's LIKE folds the case of ASCII letters only, and suggestions have always matched that way.
        private readonly string[] folded = [.. words.Select(FoldAscii)];

        /// <summary>The word itself, then words that begin with it, then those that contain it; each group in byte order.</summary>
        public List<string> Suggest(string input, int limit)
        {
            var wanted = FoldAscii(input);
            List<string> exact = [], beginning = [], containing = [];
            for (var index = 0; index < words.Count; index++)
            {
                var at = folded[index].IndexOf(wanted, StringComparison.Ordinal);
                if (at < 0)
                    continue;

                var group = string.Equals(words[index], input, StringComparison.Ordinal) ? exact : at == 0 ? beginning : containing;
                if (group.Count < limit)
                    group.Add(words[index]);
            }

            return [.. exact.Concat(beginning).Concat(containing).Take(Math.Max(limit, 0))];
        }

        private static string FoldAscii(string text) => string.Create(text.Length, text, static (folded, source) =>
        {
            for (var index = 0; index < source.Length; index++)
                folded[index] = source[index] is >= 'A' and <= 'Z' ? (char)(source[index] + ('a' - 'A')) : source[index];
        });
    }
}
