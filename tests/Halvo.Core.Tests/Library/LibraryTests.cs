/*
 * Tests LibraryManager from end to end: saved products, history, imported glass and area designs,
 * and the folders that belong to them. Designs arrive through Import, which feeds the manager a
 * zip from SharedDesign, and a restart is played by restarting the world and adding a new manager.
 * The later tests interrupt saves or plant leftovers, then compare the library's state before and
 * after. Rows live in the database and documents in folders, so many tests check both.
 */
using System.Numerics;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.Core.Tests.Library;

public sealed class LibraryTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Must stay below the world, since fields are initialised in order and the manager needs the
    /// world's scene and folders.
    /// </summary>
    private readonly LibraryManager library = SceneManager.Persistent.AddChild(new LibraryManager());

    public void Dispose() => world.Dispose();

    [Fact]
    public void AProductIsSavedOnceAndOutlivesTheRun()
    {
        Array.ForEach([12, 7, 12, 3], id => library.SaveProduct(CatalogProduct(id)));
        // Reversing the returned list must not disturb the order that the library itself keeps.
        library.SavedProduct.Reverse();
        Assert.Equal([12, 7, 3], library.SavedProduct.Select(row => row.productID));

        library.DeleteProductByProductID(7);
        Assert.Equal([12, 3], library.SavedProduct.Select(row => row.productID));

        world.Restart();
        var restarted = SceneManager.Persistent.AddChild(new LibraryManager());
        Assert.Equal((true, false), (restarted.IsProductSaved(12), restarted.IsProductSaved(7)));
        Assert.Equivalent(CatalogProduct(3), restarted.SavedProduct[1].ConvertToBareProduct());
    }

    [Fact]
    public void HistoryShowsTheLastFiftyProductsOnceEachEvenWithinOneSecond()
    {
        foreach (var id in Enumerable.Range(1, 52))
            library.RecordProductToHistory(CatalogProduct(id));
        // Of 52 products the first two fall out, and 52 comes first. Products recorded within the
        // same second must still keep their order.
        Assert.Equal(Enumerable.Range(3, 50).Reverse(), library.History.Select(row => row.productID));

        library.RecordProductToHistory(CatalogProduct(51));
        // Product 51 moves to the front instead of appearing twice.
        Assert.Equal([51, 52, 50], library.History.Take(3).Select(row => row.productID));
    }

    [Fact]
    public void DeletingAnAreaDesignRemovesItsFolderAndFreesOnlyTheHighestNumber()
    {
        Import(3);
        library.DeleteDesignedArea(library.DesignedArea[0]);
        // The designs are numbered 0, 1 and 2. With 0 gone the result is still 3, one above the
        // highest number, so a new design can't take over the folder of design 2. Once 2 is gone,
        // it drops to 2.
        Assert.Equal(3, library.GetAreaDesignedCount());

        library.DeleteDesignedArea(library.GetAreaDesignByID(2)!);
        Assert.Equal(2, library.GetAreaDesignedCount());
        Assert.Equal(1, Assert.Single(library.DesignedArea).id);
        Assert.Equal([DesignFolder.OfArea(1).FullPath], Directory.GetDirectories(Path.Combine(world.DataPath, "area-design")));
    }

    /// <summary>
    /// The paths are empty, lie outside a numbered folder, or climb out of one. None of them may
    /// lead the delete to a folder, as it would take other designs or the cache with it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x.json")]
    [InlineData("area-design/x.json")]
    [InlineData("area-design/00000/../../glass-design/00000/x.json")]
    [InlineData("../cache/x.json")]
    public void ARowWithAStrayPathDeletesNothingButItself(string documentPath)
    {
        Import(1);
        // Listed before the stray row is added, so these are the files of the sound design and the
        // shared zip.
        var files = Directory.GetFiles(world.Folder, "*", SearchOption.AllDirectories);
        library.SaveDesignedArea(new DesignedAreaEntity(1, "Stray", "", documentPath, ""));

        library.DeleteDesignedArea(library.DesignedArea[1]);

        Assert.Single(library.DesignedArea);
        Assert.All(files, file => Assert.True(File.Exists(file), file));
    }

    [Fact]
    public void UnreadableDesignsAreLeftOutOfTheirLists()
    {
        Import(3);
        File.Delete(library.DesignedGlass[0].JsonFilePath);
        File.WriteAllText(library.DesignedGlass[2].JsonFilePath, "[]");
        File.WriteAllText(library.DesignedArea[1].ArMetaDataFilePath, "");

        // Glass 0 has no file and glass 2 holds an array instead of an object; area 1 below has an
        // empty document. Each costs only its own entry and logs one problem.
        Assert.Equal([1], DatabaseEntityHelper.DesignedGlassEntitiesToProduct(library.DesignedGlass).Select(glass => glass.id));
        Assert.Equal([0, 2], DatabaseEntityHelper.DesignedAreaEntitiesToRoom(library.DesignedArea).Select(room => room.id));
        Assert.Equal(3, world.Log.Problems.Count());
    }

    [Fact]
    public void AStationKeepsItsPlaceWithAnglesFromZeroTo360()
    {
        Import(1);
        var area = library.DesignedArea[0];
        var station = Assert.Single(area.ConvertToDesignedRoom(loadImage: false).snapshots);

        // The sender turned the station by -90 degrees, which is written as 270.
        Assert.Contains("""{"id":0,"basePivot":"0.5,0,2","rotation":"0,270,0","size":"1.5,2",""", Document(area));
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(Rotations.Euler(0, -90, 0), station.rotation)), 1e-5f);
        // The field stays null because images weren't asked for; the property loads the picture
        // when it is read.
        Assert.Null(station.picture);
        Assert.NotNull(station.Picture);
    }

    [Fact]
    public void ChoosingAProductRewritesTheDocumentAndThePhotoWithThePanel()
    {
        Import(2);
        var area = library.DesignedArea[0];
        var room = area.ConvertToDesignedRoom(loadImage: false);

        // Only the id is given. The rest comes from glass design 1 in the library, as the
        // thumbnail path below shows.
        room.selectedProduct = new Product { id = 1 };
        room.snapshots[0].PictureWithAR = Texture2D.Solid(Color.Black);
        area.SaveSelectedProduct(room);
        var saved = area.ConvertToDesignedRoom(loadImage: true);
        Assert.Equal("glass-design/00001/thumb.jpg", saved.selectedProduct?.thumbURL);
        Assert.Equal(Color.Black, saved.snapshots[0].pictureWithAR?.GetPixel(0, 0));

        (room.selectedProduct, room.selectedProductIsCatalog) = (CatalogProduct(12), true);
        area.SaveSelectedProduct(room);
        // A catalogue product has no local design to be looked up by id, so the document must hold
        // all of its data.
        Assert.Equivalent(CatalogProduct(12), area.ConvertToDesignedRoom(loadImage: false).selectedProduct);

        // With no product chosen, the member is removed from the document instead of being written
        // as null.
        room.selectedProduct = null;
        area.SaveSelectedProduct(room);
        Assert.DoesNotContain("selectedProduct", Document(area), StringComparison.Ordinal);
    }

    [Fact]
    public void ChoosingAProductSkipsMissingAndStrayPhotosAndFailsForADesignThatIsGone()
    {
        Import(1);
        var area = library.DesignedArea[0];
        // With the photos gone, both loading and saving must still work.
        Directory.Delete(area.ImgFolder, recursive: true);
        var room = area.ConvertToDesignedRoom(loadImage: true);
        area.SaveSelectedProduct(room);

        // This name points outside the design's own folder, so the photo must not be written at
        // all.
        room.snapshots[0].pictureWithARURL = "stray.jpg";
        room.snapshots[0].PictureWithAR = Texture2D.Solid(Color.Black);
        area.SaveSelectedProduct(room);
        Assert.Empty(Directory.GetFiles(world.DataPath, "*.jpg"));

        var before = Document(area);
        // No glass design has id 99. The save has to fail before it touches the document.
        room.selectedProduct = new Product { id = 99 };
        Assert.Throws<FileNotFoundException>(() => area.SaveSelectedProduct(room));
        Assert.Equal(before, Document(area));
    }

    [Fact]
    public void ARoomsSaveCutShortAfterAnyWriteLeavesItAsItWasOrAsItIsNowNeverAMix()
    {
        Import(1);
        // Both are reassigned by the callbacks below: each restart makes a new manager, and each
        // save records whether it failed.
        var (current, failure) = (library, (IOException?)null);
        new CutShortSaves(
            [world.DataPath, world.CachePath],
            between =>
            {
                world.Restart(between);
                current = SceneManager.Persistent.AddChild(new LibraryManager());
            },
            () =>
            {
                // Reset on every save, so that an earlier failure can't satisfy the full disk
                // check.
                failure = null;
                var area = current.DesignedArea[0];
                var room = area.ConvertToDesignedRoom(loadImage: false);
                (room.selectedProduct, room.selectedProductIsCatalog) = (CatalogProduct(12), true);
                room.snapshots[0].PictureWithAR = Texture2D.Solid(Color.Black);
                try
                {
                    area.SaveSelectedProduct(room);
                }
                catch (IOException full)
                {
                    failure = full;
                }
            },
            () => current.State())
        {
            // A full disk must reach the caller as an exception, not end as a silent success.
            AfterFullDisk = () => Assert.NotNull(failure),
        }.AssertWholeOrNotThere();
    }

    [Fact]
    public void OpeningTheLibraryClearsWhatSavesCutShortLeftAndPutsBackARoomCaughtBetweenItsTwoRenames()
    {
        Import(2);
        var kept = library.State();
        // These are an unfinished draft, two folders without a document, an old revision whose
        // replacement is in place, and a draft file inside a sound design. None of them may
        // survive the next start.
        string[] leftovers =
        [
            "area-design/.draft-00002-0123456789abcdef0123456789abcdef/img/00.jpg",
            "area-design/00007/img/00_AR.jpg",
            "glass-design/00003/thumb.jpg",
            "glass-design/.former-00001-0123456789abcdef0123456789abcdef/thumb.jpg",
            Path.GetRelativePath(world.DataPath, FileUtil.DraftPathIn(DesignFolder.OfArea(0).FullPath)),
        ];
        foreach (var path in leftovers)
            FileUtil.WriteReplaceAllByte(Path.Combine(world.DataPath, path), [1]);
        FileUtil.WriteReplaceAllByte(Path.Combine(world.CachePath, "shared-import", "extracted", "area", "00003.json"), [1]);

        // Room 1 was moved aside, and the process died before its new revision took its place.
        var room = DesignFolder.OfArea(1).FullPath;
        // Unlike the glass revision above, this one has no folder 00001 beside it, so it is the
        // only copy of the room and must be put back, not cleared.
        Directory.Move(room, Path.Combine(Path.GetDirectoryName(room)!, ".former-00001-0123456789abcdef0123456789abcdef"));

        world.Restart();
        Assert.Equal(kept, SceneManager.Persistent.AddChild(new LibraryManager()).State());
        Assert.False(Directory.Exists(Path.Combine(world.CachePath, "shared-import", "extracted")));
    }

    [Fact]
    public void ALibraryOpenedWhileAnotherRunSavesLeavesEverythingForALaterStart()
    {
        var leftover = Path.Combine(DesignFolder.OfArea(4).FullPath, "img", "00.jpg");
        FileUtil.WriteReplaceAllByte(leftover, [1]);
        // While this draft is held open, a library that starts can't tell leftovers from work in
        // progress, so it clears nothing. Disposing the draft lets the next start clean up.
        using (var saving = DesignDraft.ForNew(DesignFolder.OfArea(0)))
        {
            world.Restart();
            SceneManager.Persistent.AddChild(new LibraryManager());
            Assert.True(File.Exists(leftover));
            Assert.True(Directory.Exists(saving.FullPath));
        }

        world.Restart();
        SceneManager.Persistent.AddChild(new LibraryManager());
        Assert.False(Directory.Exists(DesignFolder.OfArea(4).FullPath));
    }

    /// <summary>
    /// The apostrophe and the quotes in the name test that it passes through SQL and JSON unharmed.
    /// </summary>
    private static Product CatalogProduct(int id) =>
        new($"Glazier's \"{id}\"") { id = id, thumbURL = $"{id}.jpg", ownProductGroup = new ProductGroup { code = "007" } };

    private static string? Document(DesignedAreaEntity area) => FileUtil.ReadStringFromFile(area.ArMetaDataFilePath);

    /// <summary>
    /// Each round adds one area design and one glass design. Both are numbered from 0, so Import(3)
    /// gives the ids 0, 1 and 2.
    /// </summary>
    private void Import(int count)
    {
        for (var i = 0; i < count; i++)
            Assert.True(library.SaveDesignedRoomFromZipFile(new SharedDesign().Zip(world)));
    }
}
