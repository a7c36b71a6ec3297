using Xunit;

namespace Halvo.Testing;

/// <summary>
/// A save cut short after any one of its writes, by a kill or by a full disk, from the same start each time. After a kill
/// and a new start, the library is as it was before the save or as it is after the whole save, never a mix; after a full
/// disk it is as it was, at once.
/// </summary>
/// <param name="folders">The data folder and the cache folder, which a kill leaves as they stand.</param>
/// <param name="restart">Ends the run and begins another; the action, if any, runs while neither run holds the folders.</param>
/// <param name="save">Makes the save from the start; a full disk must make it fail and say so, not throw.</param>
/// <param name="library">The library as the next run finds it: its rows and the files of its designs.</param>
public sealed class CutShortSaves(string[] folders, Action<Action?> restart, Action save, Func<string> library)
{
    /// <summary>Fails a full-disk run that did not tell the user; by default nothing is checked.</summary>
    public Action AfterFullDisk { get; init; } = () => { };

    public void AssertWholeOrNotThere()
    {
        var start = folders.Select(folder => WriteFaults.Copy(folder, folder + ".start")).ToList();
        void FromTheStart() => restart(() => folders.Zip(start).ToList().ForEach(pair => WriteFaults.Copy(pair.Second, pair.First)));

        FromTheStart();
        var before = library();
        var writes = WriteFaults.Counting();
        save();
        restart(null);
        var after = library();
        Assert.NotEqual(before, after);
        Assert.NotEmpty(writes.Writes);

        for (var k = 0; k < writes.Writes.Count; k++)
        {
            FromTheStart();
            var kill = WriteFaults.KillAfter(k, folders);
            Assert.Throws<KilledException>(save);
            restart(kill.BringBackRemains);
            var found = library();
            Assert.True(
                found == before || found == after,
                $"Killed before writing {writes.Writes[k]} ({k} of {writes.Writes.Count} written), the library holds:\n{found}\n" +
                $"and not as before:\n{before}\nnor as after:\n{after}");
        }

        for (var k = 0; k < writes.Writes.Count; k++)
        {
            FromTheStart();
            WriteFaults.FullDiskAfter(k);
            save();
            AfterFullDisk();
            Assert.True(library() == before, $"The disk filled before {writes.Writes[k]}, and the library holds:\n{library()}");
        }
    }
}
