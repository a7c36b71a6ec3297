/*
 * Checks file access below the world's data folder: resolving relative paths, replacing files
 * whole, clearing away left-over drafts, storing pictures and copying folders. The tests write
 * real files through FileUtil and then look at the disk directly. At turns a short relative name
 * into a full path, and Contents reads back a whole folder.
 */
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Storage;

public sealed class FileTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A backslash separates folders like a slash. "..b" is an ordinary name, but a path that ends
    /// at the root itself, such as "a/../" or an empty one, is refused like one that leaves it.
    /// </summary>
    [Theory]
    [InlineData("a.jpg", "a.jpg")]
    [InlineData(@"a\b.jpg", "a/b.jpg")]
    [InlineData("a/../..b", "..b")]
    [InlineData("", null)]
    [InlineData("a/../", null)]
    [InlineData("../data-other/a", null)]
    [InlineData(@"a\..\..\b", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("a\0b", null)]
    public void A_path_from_outside_stays_under_its_root(string relative, string? expected)
    {
        // Accepted paths are resolved against a root with a closing slash, which must make no
        // difference.
        if (expected is null)
            Assert.Throws<IOException>(() => SafePath.Resolve(world.DataPath, relative));
        else
            Assert.Equal(At(expected), SafePath.Resolve(world.DataPath + "/", relative));
    }

    [Fact]
    public void A_write_makes_its_folder_and_replaces_the_file_whole()
    {
        Assert.Null(FileUtil.ReadStringFromFile(At("a/b/note")));

        FileUtil.WriteFileFromString(At("a/b/note"), "a long first text");
        // Sharing only deletion lets the file be replaced but not written to while it is open. The
        // reader has to keep the old text to its end.
        using var earlierReader = new StreamReader(File.Open(At("a/b/note"), FileMode.Open, FileAccess.Read, FileShare.Delete));
        FileUtil.WriteFileFromString(At("a/b/note"), "ก");

        // The new text is three bytes in UTF-8. The exact match rules out a byte order mark and
        // any remains of the longer text.
        Assert.Equal("ก"u8.ToArray(), File.ReadAllBytes(At("a/b/note")));
        Assert.Equal("a long first text", earlierReader.ReadToEnd());
    }

    [Fact]
    public void Only_the_drafts_that_a_crash_left_are_removed()
    {
        // One draft lies in a subfolder, so the clean-up has to go through the whole tree.
        string[] drafts = [FileUtil.DraftPathIn(world.DataPath), FileUtil.DraftPathIn(At("area-design/00001"))];
        // Names that come close to a draft's but must survive, among them one with capital hex
        // digits and one without the leading dot.
        string[] kept = [At(".notes.tmp"), At(".0123456789ABCDEF0123456789ABCDEF.tmp"), At("design.tmp"), At("halvo")];
        foreach (var path in drafts.Concat(kept))
            FileUtil.WriteReplaceAllByte(path, [1]);

        Assert.Equal(2, FileUtil.RemoveDrafts(world.DataPath));
        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(world.DataPath).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.GetFiles(At("area-design/00001")));
    }

    [Fact]
    public void Pictures_are_stored_as_jpeg_and_what_is_no_picture_reads_as_none()
    {
        FileUtil.WriteReplaceTexture(At("photo.png"), new Texture2D(6, 4));
        File.WriteAllText(At("page.jpg"), "<html>");

        // JPEG data begins with FF D8. The content is JPEG whatever the name's ending says, so
        // reading must not rely on the ending.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(At("photo.png"))[..2]);
        Assert.Equal(6, FileUtil.ReadImageFromFile(At("photo.png"))?.Width);
        Assert.Null(FileUtil.ReadImageFromFile(At("page.jpg")));
        Assert.Null(FileUtil.ReadImageFromFile(At("missing.jpg")));
        // The two reads that gave no picture leave two problems in the log.
        Assert.Equal(2, world.Log.Problems.Count());
    }

    [Fact]
    public void A_folder_copy_replaces_nothing_unless_told_to_and_never_deletes_its_source()
    {
        // Each file holds its own path as text, so the contents of a folder tell where its files
        // came from.
        foreach (var file in new[] { "from/a", "from/sub/b", "to/a", "to/old" })
            FileUtil.WriteFileFromString(At(file), file);

        Assert.Throws<DirectoryNotFoundException>(() => FileUtil.DirectoryCopy(At("missing"), At("to"), true, overwrite: true));
        // "a" exists on both sides. The copy has to fail before it writes anything, or
        // "from/sub/b" would show up in the check below.
        Assert.Throws<IOException>(() => FileUtil.DirectoryCopy(At("from"), At("to"), true, overwrite: false));
        // A folder cannot be copied onto itself, even when written with a closing slash, nor onto
        // the folder that contains it.
        Assert.Throws<IOException>(() => FileUtil.DirectoryCopy(At("from"), At("from/"), true, overwrite: true));
        Assert.Throws<IOException>(() => FileUtil.DirectoryCopy(At("from/sub"), At("from"), true, overwrite: true));
        Assert.Equal(["to/a", "to/old"], Contents("to"));

        FileUtil.DirectoryCopy(At("from"), At("to"), copySubDirs: true, overwrite: true);
        FileUtil.DirectoryCopy(At("from"), At("flat"), copySubDirs: false, overwrite: false);
        // Overwriting replaces the folder as a whole: "to/old", which has no counterpart in the
        // source, is gone.
        Assert.Equal(["from/a", "from/sub/b"], Contents("to"));
        Assert.Equal(["from/a"], Contents("flat"));
    }

    private string At(string relative) => Path.GetFullPath(relative, world.DataPath);

    /// <summary>
    /// Sorted by text, because the order in which the file system lists files is not fixed.
    /// </summary>
    private IEnumerable<string> Contents(string folder) =>
        Directory.GetFiles(At(folder), "*", SearchOption.AllDirectories).Select(File.ReadAllText).Order();
}
