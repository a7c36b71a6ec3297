using Avalonia;
using Halvo.App.Library.Editor;
using Halvo.App.Library.Sections;

namespace Halvo.App.Tests.Library;

public sealed class AreaDesignEditorTests : LibraryTest
{
    private static EditingAreaDesignController Editor => LibraryAreaDesignController.Instance.editingAreaDesignScreen;

    [Fact]
    public void A_room_opens_on_its_photo_with_glass_and_swipes_to_the_next()
    {
        FillLibrary();
        App.Tap("Library").Tap("My rooms").Tap("Kitchen by the window").Settle().Shows("Photo 1", "Photo 2");
        App.Screenshot("library-room-photos");
        App.Tap("Photo 1").WaitUntil(() => Editor.renderingPanel.IsWhole).Settle().Screenshot("library-editor");
        Assert.Equal(0, Editor.currentDesigningSnapshot);

        var area = App.Find<Avalonia.Controls.Control>("The room with its glass. Swipe for the next photo.");
        App.Drag(App.CentreOf(area), new Vector(-150, 0));
        App.WaitUntil(() => Editor.renderingPanel.IsWhole).Settle().Screenshot("library-editor-second");
        Assert.Equal(1, Editor.currentDesigningSnapshot);
        App.Drag(App.CentreOf(area), new Vector(-150, 0));
        Assert.Equal(1, Editor.currentDesigningSnapshot);
        App.Drag(App.CentreOf(area), new Vector(30, 0));
        Assert.Equal(1, Editor.currentDesigningSnapshot);
    }
}
