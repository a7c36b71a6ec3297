/*
 * Checks what LibraryManager makes of a zipped shared design: the rows it adds, the files it
 * writes, and that a refused or interrupted import leaves nothing half done. A test alters the
 * Entries or Document of its SharedDesign, lets Zip pack them, and hands the path to the library.
 * xUnit builds a new instance for each test case, and the constructor has then imported the
 * unaltered design once, so the next import gets id 1. Refusals go through AssertRefused, which
 * compares the whole disk before and after.
 */
using System.IO.Compression;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Core.Library;
using Halvo.Core.Managers;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.Core.Tests.Library;

public sealed class SharedDesignImportTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SharedDesign shared = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the manager is added
    /// to the persistent scene. Keep this order.
    /// </summary>
    private readonly LibraryManager library = SceneManager.Persistent.AddChild(new LibraryManager());

    // The receiver has a design 0 of each kind already.
    public SharedDesignImportTests() => Assert.True(library.SaveDesignedRoomFromZipFile(shared.Zip(world)));

    public void Dispose() => world.Dispose();

    [Fact]
    public void AnImportedDesignPointsIntoItsOwnNewFolders()
    {
        Assert.True(library.SaveDesignedRoomFromZipFile(shared.Zip(world)));

        var (area, glass) = (library.DesignedArea[1], library.DesignedGlass[1]);
        // Id and folders are the receiver's own: the sender's document names area-design/00003 and
        // glass-design/00008, and both become 00001 here. The area's document keeps its file name
        // 00003.json.
        Assert.Equivalent(
            new DesignedAreaEntity(1, "Hall", "By the door", "area-design/00001/00003.json", "area-design/00001/img"), area);
        Assert.Equivalent(new DesignedGlassEntity(1, "Their glass", "Imported Design", "glass-design/00001/00001.json"), glass);

        var room = area.ConvertToDesignedRoom(loadImage: true);
        Assert.Equal("area-design/00001/img/00_ar.jpg", room.snapshots[0].pictureWithARURL);
        Assert.NotNull(room.snapshots[0].picture);
        Assert.All([room.selectedProduct!, glass.ConvertToProduct()!], product =>
        {
            var photo = Assert.IsType<TextureShaderParam>(product.AllLayers().Last().GetShaderParam("_MainTex"));
            Assert.Equal((1, "glass-design/00001/thumb.jpg"), (product.id, product.thumbURL));
            Assert.Equal("glass-design/00001/custom-texture/0.jpg", photo.texURL);
            Assert.True(File.Exists(Path.Combine(world.DataPath, photo.texURL)));
        });
    }

    [Fact]
    public void OnlyTheDocumentAndThePicturesItNamesAreBroughtIn()
    {
        // Highly compressible, as a stranger's padding would be.
        shared.Entries["area/img/unnamed.jpg"] = new byte[40 << 20];
        // Stray entries below area/ and glass/ are left out without failing the import, whereas
        // one outside them, like other/file.txt, gets the whole zip refused.
        shared.Entries["area/notes.txt"] = [1];
        shared.Entries["glass/custom-texture/1.jpg"] = [2];

        Assert.True(library.SaveDesignedRoomFromZipFile(shared.Zip(world, CompressionLevel.SmallestSize)));

        Assert.Equal(["00003.json", "img/00.jpg", "img/00_ar.jpg"], FilesIn(DesignFolder.OfArea(1)));
        Assert.Equal(["00001.json", "custom-texture/0.jpg", "thumb.jpg"], FilesIn(DesignFolder.OfGlass(1)));
    }

    [Fact]
    public void ACatalogueProductIsSavedOnceHoweverOftenItArrives()
    {
        var document = Json.Parse(shared.Document);
        document["selectedProduct"] =
            Json.Parse("""{"isCatalog":1,"product":{"id":12,"name":"Grey","groupid":"7","key_path":"k"}}""");
        shared.Document = Json.Write(document);

        Assert.True(library.SaveDesignedRoomFromZipFile(shared.Zip(world)));
        Assert.True(library.SaveDesignedRoomFromZipFile(shared.Zip(world)));

        // Three areas are the constructor's and the two imported here. The glass count stays at
        // the constructor's 1, because a catalogue product is stored as a SavedProduct row, and
        // its second arrival adds no other row.
        Assert.Equal((3, 1), (library.DesignedArea.Count, library.DesignedGlass.Count));
        Assert.Equivalent(new SavedProductEntity(0, 12, "Grey", "7", "k"), Assert.Single(library.SavedProduct));
    }

    [Fact]
    public void AnAreaFolderThatNoRowNamesMakesWayForTheImport()
    {
        var leftover = Path.Combine(DesignFolder.OfArea(1).FullPath, "img", "leftover.jpg");
        FileUtil.WriteReplaceAllByte(leftover, [1]);

        Assert.True(library.SaveDesignedRoomFromZipFile(shared.Zip(world)));
        Assert.Equal(["00.jpg", "00_ar.jpg"], Directory.GetFiles(Path.GetDirectoryName(leftover)!).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AnImportCutShortAfterAnyWriteLeavesTheLibraryAsItWasOrWithTheWholeDesign()
    {
        // The lambdas share these locals: a restart puts a new manager into current, and the state
        // is then read from that one. The state also tells whether the work folder exists, so
        // extracted files left behind count as a difference.
        var (current, zip, outcome) = (library, shared.Zip(world), SharedDesignOutcome.Imported);
        var workFolder = Path.Combine(world.CachePath, "shared-import", "extracted");
        new CutShortSaves(
            [world.DataPath, world.CachePath],
            between =>
            {
                world.Restart(between);
                current = SceneManager.Persistent.AddChild(new LibraryManager());
            },
            () => outcome = current.ImportSharedDesign(zip),
            () => $"{current.State()}\nwork folder: {Directory.Exists(workFolder)}")
        {
            AfterFullDisk = () => Assert.Equal(SharedDesignOutcome.NoSpace, outcome),
        }.AssertWholeOrNotThere();
    }

    [Theory]
    [InlineData("name", 500, SharedDesignOutcome.Imported)]
    [InlineData("name", 501, SharedDesignOutcome.TextTooLong)]
    [InlineData("desc", 5_000, SharedDesignOutcome.Imported)]
    [InlineData("desc", 5_001, SharedDesignOutcome.TextTooLong)]
    [InlineData("desc", 2_000_000, SharedDesignOutcome.TextTooLong)]
    public void NamesAndNotesAreBroughtInUpToTheirBounds(string key, int length, SharedDesignOutcome outcome)
    {
        var document = Json.Parse(shared.Document);
        // The letter takes three bytes in UTF-8, so 500 of them are 1,500 bytes and still pass:
        // the bounds count characters, not bytes.
        document[key] = new string('ก', length);
        shared.Document = Json.Write(document);

        if (outcome == SharedDesignOutcome.Imported)
            Assert.Equal(outcome, library.ImportSharedDesign(shared.Zip(world)));
        else
            AssertRefused(shared.Zip(world), outcome);
    }

    [Theory]
    [InlineData("area/img/00.jpg", "")]
    [InlineData("area/img/00_ar.jpg", "GIF89a")]
    [InlineData("glass/custom-texture/0.jpg", "not a picture")]
    [InlineData("glass/thumb.jpg", "\u00ff\u00d8\u00ff\u00e0")]
    public void APhotoThatIsEmptyOrNoPictureIsRefused(string entry, string bytes)
    {
        shared.Entries[entry] = [.. bytes.Select(letter => (byte)letter)];
        AssertRefused(shared.Zip(world), SharedDesignOutcome.NotAPicture);
    }

    /// <summary>
    /// The fourth path would resolve to an existing picture of design 0 and is refused all the
    /// same. The format spells its key snapsnots, so a document with the usual spelling cannot be
    /// read.
    /// </summary>
    [Theory]
    [InlineData("area-design/00003/img/00_ar.jpg", "halvo")]
    [InlineData("area-design/00003/img/00_ar.jpg", "area-design/00003/../../halvo")]
    [InlineData("area-design/00003/img/00.jpg", "/etc/passwd")]
    [InlineData("area-design/00003/img/00.jpg", "area-design/00003/../00000/img/00.jpg")]
    [InlineData("glass-design/00008/thumb.jpg", "../secret.jpg")]
    [InlineData("glass-design/00008/custom-texture/0.jpg", "glass-design/00008\\\\..\\\\..\\\\x.jpg")]
    [InlineData("snapsnots", "snapshots")]
    [InlineData("\"size\":\"1.5,2\"", "\"size\":\"1.5\"")]
    [InlineData("\"subType\":5", "\"subType\":9")]
    public void AHostileOrUnreadableDocumentIsRefused(string good, string bad)
    {
        // If the text to replace no longer occurs, the document stays importable and the test
        // fails, so a changed sample cannot turn a case into an empty check.
        shared.Document = shared.Document.Replace(good, bad);
        AssertRefused(shared.Zip(world));
    }

    [Theory]
    [InlineData("../planted.txt", 1)]
    [InlineData("area/../../../data/halvo", 1)]
    [InlineData("area\\..\\..\\planted.txt", 1)]
    [InlineData("/tmp/planted.txt", 1)]
    [InlineData("other/file.txt", 1)]
    [InlineData("area/img/bomb.jpg", 300 << 20)]
    public void AHostileEntryIsRefused(string name, int size)
    {
        // The last case is 300 MiB of zeros and refused, while the 40 MiB padding of another test
        // is accepted under a similar name.
        shared.Entries[name] = new byte[size];
        AssertRefused(shared.Zip(world));
    }

    [Theory]
    [InlineData("area/")]
    [InlineData("glass/")]
    [InlineData(SharedDesign.DocumentName)]
    public void AnIncompleteZipIsRefused(string missing)
    {
        foreach (var name in shared.Entries.Keys.Where(name => name.StartsWith(missing, StringComparison.Ordinal)).ToList())
            shared.Entries.Remove(name);
        AssertRefused(shared.Zip(world));
    }

    [Fact]
    public void ADamagedZipIsRefused()
    {
        var path = shared.Zip(world, CompressionLevel.NoCompression);
        var bytes = File.ReadAllBytes(path);

        File.WriteAllBytes(path, bytes[..^40]);
        AssertRefused(path);

        // Stored without compression, the picture's bytes stand in the zip as they are, so JFIF
        // can be found. Flipping one bit leaves the archive's structure whole but breaks the
        // entry's checksum, and the outcome is NotADesign, not NotAPicture.
        bytes[bytes.AsSpan().IndexOf("JFIF"u8)] ^= 1;
        File.WriteAllBytes(path, bytes);
        AssertRefused(path);
    }

    [Fact]
    public void ARowThatCannotBeWrittenTakesTheOthersAndTheFoldersWithIt()
    {
        using var command = new DesignedGlassModel().GetDbCommand();
        // Makes the insert of the glass row fail inside SQLite. FAIL does not undo earlier changes
        // by itself, so the import has to take back its other rows and folders. The trigger exists
        // before AssertRefused takes its first snapshot and so does not show as a change.
        command.CommandText = "CREATE TRIGGER full BEFORE INSERT ON designed_glass BEGIN SELECT RAISE(FAIL, 'disk full'); END";
        command.ExecuteNonQuery();

        AssertRefused(shared.Zip(world), SharedDesignOutcome.NoSpace);
    }

    private static IEnumerable<string> FilesIn(DesignFolder folder) => Directory
        .GetFiles(folder.FullPath, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(folder.FullPath, path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    private void AssertRefused(string zipPath, SharedDesignOutcome outcome = SharedDesignOutcome.NotADesign)
    {
        var before = Disk();

        Assert.Equal(outcome, library.ImportSharedDesign(zipPath));
        Assert.Equal(before, Disk());
        Assert.Equal((1, 1), (library.DesignedArea.Count, library.DesignedGlass.Count));
    }

    /// <summary>
    /// Files are listed with their content in Base64 and folders by path alone, so a changed byte
    /// shows as well as a leftover empty folder. Sorting makes two listings comparable.
    /// </summary>
    private List<string> Disk() =>
    [
        .. Directory.EnumerateFileSystemEntries(world.Folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => File.Exists(path) ? $"{path} {Convert.ToBase64String(File.ReadAllBytes(path))}" : path),
    ];
}
