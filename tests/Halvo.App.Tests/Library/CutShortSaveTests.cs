/*
 * Hands CutShortSaves what it needs to repeat one save under interruption: the folders to watch, a
 * way to restart the app up to the point of saving, the save itself and a reading of the library's
 * state. AssertWholeOrNotThere then runs them. One test does this for a glass design with a photo,
 * the other for a room with two photos. AfterFullDisk adds what the user must be told when the
 * disk was full.
 */
using System.Numerics;
using Halvo.App.AreaDesign;
using Halvo.App.GlassDesign;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Testing;
using Halvo.UI.Controls;

namespace Halvo.App.Tests.Library;

/// <summary>The saves of the designer and of the rooms, killed or refused by a full disk after each of their writes.</summary>
public sealed class CutShortSaveTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Designer);

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_glass_design_whose_save_is_cut_short_is_whole_or_not_there()
    {
        new CutShortSaves(
            Folders,
            between => Restart(between, () =>
            {
                // A restart lands on the home scene, so the design and its photo are built again
                // before each save.
                app.Tap("Glass design").Tap("Interior").Tap("Bathroom").Settle();
                AddPhoto();
                app.Tap("Done").Settle();
            }),
            () =>
            {
                GlassDesignActivity.Instance.SaveDesign("Cut short", "");
                // The save goes on after SaveDesign returns; the pending thumbnail becomes null
                // when it is over, and looking at the files earlier would catch it half-way.
                app.WaitUntil(() => GlassDesignActivity.Instance.pendingSaveDesignThumbnail is null, "the end of the save");
            },
            () => Main.Instance.LibraryManager.State())
        {
            AfterFullDisk = () => app.Shows(Texts.Get("design_save_failed")),
        }.AssertWholeOrNotThere();
    }

    [Fact]
    public void A_room_whose_save_is_cut_short_is_whole_or_not_there()
    {
        // Saved before the interrupted runs begin, so it belongs to the starting state and every
        // try finds it as DesignedGlass[0].
        var glass = Main.Instance.DataManager.Design("1002");
        glass.name = "Green screen";
        Main.Instance.LibraryManager.SaveGlassDesign(glass, "", BundledPicture.Load("kitchen").Value!);
        // Starts as true, so the check after a full disk passes only if the save really returned
        // false.
        var saved = true;
        new CutShortSaves(
            Folders,
            between => Restart(between, () => app.Tap("Area design").Settle()),
            () =>
            {
                // Photos and design are made anew for each try, through the Main.Instance of that
                // moment, and not carried over a restart.
                var snapshots = Enumerable.Range(0, 2).Select(Photo).ToList();
                var design = Main.Instance.LibraryManager.DesignedGlass[0].ConvertToProduct()!;
                saved = AreaDesignActivity.Instance.SaveDesignToDevice("Cut short", "", 0, snapshots, (design, false));
            },
            () => Main.Instance.LibraryManager.State())
        {
            AfterFullDisk = () =>
            {
                Assert.False(saved);
                app.Shows(Texts.Get("alert_ar_save_failed")).Tap("Dismiss");
            },
        }.AssertWholeOrNotThere();
    }

    private string[] Folders => [app.World.DataPath, app.World.CachePath];

    private static ARSavedSnapshot Photo(int station)
    {
        var (room, withPanel) = (new Texture2D(32, 24), new Texture2D(32, 24));
        for (var y = 0; y < 24; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // Red grows with x and green with y, while blue tells the photos apart: 0 for
                // station 0 and 0.5 for station 1. The picture with the panel has a flat green of
                // 0.8, so the two pictures of one station differ too.
                room.SetPixel(x, y, new Color(x / 32f, y / 24f, station * 0.5f));
                withPanel.SetPixel(x, y, new Color(x / 32f, 0.8f, station * 0.5f));
            }
        }

        return new ARSavedSnapshot(
            room, withPanel, LibraryFixtures.PanelBase, Quaternion.Identity, LibraryFixtures.PanelSize,
            LibraryFixtures.CameraPosition, Quaternion.Identity, 60);
    }

    private void Restart(Action? between, Action enter)
    {
        // The action, which may be null, is passed to the restart; the way back to the save begins
        // only when the home scene is there.
        app.Restart(between).WaitForScene(Scene.Home);
        enter();
    }

    // The designer's bathroom stack, with a photo on the back frit.
    private void AddPhoto()
    {
        var picture = Path.Combine(app.World.Folder, "leaves.png");
        var leaves = new Texture2D(64, 48);
        for (var y = 0; y < 48; y++)
        {
            for (var x = 0; x < 64; x++)
                leaves.SetPixel(x, y, new Color(x / 64f, 0.6f, y / 48f));
        }

        File.WriteAllBytes(picture, leaves.EncodeToPng());
        // The simulated gallery needs its file before "Choose a picture" is tapped.
        app.World.World.Shared<Halvo.Engine.Devices.Simulated.SimulatedGallery>().PathToPick = picture;
        app.Tap("Next layer").Tap("Back frit").Tap("White Dots").Settle();
        app.Tap("Add photo").Tap("Choose a picture").Shows("Remove photo").Settle();
    }
}
