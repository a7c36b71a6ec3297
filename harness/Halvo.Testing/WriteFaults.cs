using System.Security.Cryptography;
using Halvo.Engine;
using Halvo.Engine.Storage;

namespace Halvo.Testing;

/// <summary>
/// Stops a save before one of its writes, as a kill or a full disk would. Nothing runs after a kill, not even the save's
/// own clean-up, so a kill keeps a copy of the folders as they stood at that moment: the next run starts on that copy.
/// </summary>
public sealed class WriteFaults : IWriteObserver
{
    private readonly string[] folders;

    /// <param name="folders">What a kill leaves behind: the data folder, and the cache folder where imports unpack.</param>
    private WriteFaults(int? allowed, bool isFullDisk, params string[] folders) =>
        (Allowed, IsFullDisk, this.folders) = (allowed, isFullDisk, folders);

    /// <summary>The writes that were made, in order.</summary>
    public List<string> Writes { get; } = [];

    /// <summary>How many writes succeed before the fault; none for a save that runs to its end.</summary>
    public int? Allowed { get; }

    public bool IsFullDisk { get; }

    /// <summary>The folders as the kill left them, one copy beside each; none until the kill.</summary>
    public IReadOnlyList<string>? Remains { get; private set; }

    /// <summary>Counts the writes of a save and lets them all through.</summary>
    public static WriteFaults Counting() => Install(new WriteFaults(null, false));

    /// <summary>The process dies before its write number <paramref name="allowed"/> + 1.</summary>
    public static WriteFaults KillAfter(int allowed, params string[] folders) => Install(new WriteFaults(allowed, false, folders));

    /// <summary>The disk fills after <paramref name="allowed"/> writes; every later write fails.</summary>
    public static WriteFaults FullDiskAfter(int allowed) => Install(new WriteFaults(allowed, true));

    private static WriteFaults Install(WriteFaults faults)
    {
        World.Current.Provide<IWriteObserver>(faults);
        return faults;
    }

    /// <summary>Puts each folder back as the kill left it; for between two runs.</summary>
    public void BringBackRemains()
    {
        foreach (var (folder, remains) in folders.Zip(Remains ?? throw new InvalidOperationException("Nothing was killed.")))
        {
            Directory.Delete(folder, recursive: true);
            Copy(remains, folder);
        }
    }

    public void BeforeWrite(string what)
    {
        if (Writes.Count < Allowed || Allowed is null)
        {
            Writes.Add(what);
            return;
        }

        if (IsFullDisk)
            throw new IOException("No space left on device", 28);

        Remains ??= [.. folders.Select(folder => Copy(folder, folder + ".killed"))];
        throw new KilledException(what);
    }

    /// <summary>Each file under the folder with its content, for comparing two states of it.</summary>
    public static SortedDictionary<string, string> Contents(string folder) => new(
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
                path => Path.GetRelativePath(folder, path).Replace('\\', '/'),
                path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))))
            : [],
        StringComparer.Ordinal);

    /// <summary>A copy of the folder, empty folders and all, in place of whatever was there.</summary>
    public static string Copy(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var path in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }

        return to;
    }
}

/// <summary>What a test throws where the process would have died; nothing catches it as a file error.</summary>
public sealed class KilledException(string what) : Exception($"Killed before writing {what}.");
