/*
 * Damages or deletes the files of saved designs and rooms, then opens the library and checks what
 * is still listed, what is said and what is left out. LibraryTest supplies the app and the
 * library, and most tests begin with FillLibrary. Results are compared on the screen and in the
 * lists that LibraryActivity holds.
 */
using Halvo.App.Library;
using Halvo.Testing;

namespace Halvo.App.Tests.Library;

/// <summary>Designs whose files were changed or deleted by hand, and a room that the user deletes.</summary>
public sealed class DamagedDesignTests : LibraryTest
{
    private static LibraryActivity Activity => LibraryActivity.Instance;

    [Fact]
    public void An_unreadable_design_and_a_room_whose_folder_is_gone_are_left_out_and_the_rest_opens()
    {
        FillLibrary();
        File.WriteAllText(Library.DesignedGlass[0].JsonFilePath, "{ not a design");
        var gone = SaveRoom("Gone room");
        // Only the folder goes, not the library's record of the room, so the loss is met when the
        // room is loaded.
        Directory.Delete(Path.GetDirectoryName(Library.GetAreaDesignByID(gone.id)!.ArMetaDataFilePath)!, recursive: true);

        App.Tap("Library").Settle().Shows("1 in all", "2 in all", "3 in all");
        // The 2 counts the unreadable glass design and the room without its folder together.
        App.Shows("Designs on this device that could not be read are left out (2).").Screenshot("library-home-unreadable");
        Assert.Equal(["Green shower screen"], Activity.glassDesignData.Select(design => design.name));
        Assert.Equal(["Kitchen by the window"], Activity.areaDesignData.Select(room => room.name));
        App.Tap("My rooms").Shows("Kitchen by the window").Lacks("Gone room");
    }

    [Fact]
    public void A_room_without_photos_is_listed_with_an_empty_picture_and_says_it_has_none()
    {
        Library.SaveAreaDesign("Empty hall", []);
        App.Tap("Library").Settle().Shows("1 in all");
        // The cells stay in the grid and must hold no picture, rather than one from elsewhere.
        Assert.All(Activity.areaDesignGrid.imageList, cell => Assert.Null(cell.Picture));
        App.Tap("My rooms").Tap("Empty hall").Shows("This room has no photos.").Screenshot("library-room-no-photos");
    }

    [Fact]
    public void A_room_whose_folder_went_while_it_was_open_cannot_be_shared_and_says_so()
    {
        FillLibrary();
        App.Tap("Library").Tap("My rooms").Tap("Kitchen by the window").Settle();
        // Removed after the room's page has opened, so that sharing is the step that meets the
        // missing files.
        Directory.Delete(Path.GetDirectoryName(Library.DesignedArea[0].ArMetaDataFilePath)!, recursive: true);

        App.Tap("Share this room").Shows("This room could not be shared. Check your connection and try again.").Tap("Dismiss");
        Assert.False(Activity.fullscreenLoadingPanel.IsShown);
        // The failure comes before anything is sent, so the server never hears of the share.
        Assert.DoesNotContain(App.Requests, request => request.Operation == "user.shareareadesign");
    }

    [Fact]
    public void Deleting_a_room_asks_first_and_then_empties_the_list_and_its_tile()
    {
        FillLibrary();
        // The path is kept now, because the record it comes from is gone after the deletion.
        var folder = Path.GetDirectoryName(Library.DesignedArea[0].ArMetaDataFilePath)!;
        App.Tap("Library").Tap("My rooms").Tap("Kitchen by the window").Tap("Delete this room");
        App.Shows("Delete this room and all its photos? This cannot be undone.").Screenshot("library-delete-room").Tap("Cancel");
        Assert.True(Directory.Exists(folder));

        App.Tap("Delete this room").Tap("Delete").Settle().Shows("Rooms you photograph with glass appear here.");
        Assert.False(Directory.Exists(folder));
        Assert.Empty(Library.DesignedArea);
        // Going back shows that the tile on the library's first page was refreshed too, and not
        // only the list.
        App.Escape().Settle().Shows("Rooms you photograph with glass appear here.");
        Assert.All(Activity.areaDesignGrid.imageList, cell => Assert.Null(cell.Picture));
    }
}
