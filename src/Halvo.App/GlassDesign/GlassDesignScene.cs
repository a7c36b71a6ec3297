/*
 * Assembles the designer's scene and wires its buttons. The pages and panels added here go in
 * inactive, and the activity, made once everything it requires exists, decides which page is
 * shown. The designer and the activity are given the same panel and summary objects, so what one
 * opens or fills the other can close or show. The click handlers come last, since they call into
 * the finished designer and activity.
 */
using Halvo.App.Dialogs;
using Halvo.App.GlassDesign.Colours;
using Halvo.App.GlassDesign.Designer;
using Halvo.App.GlassDesign.Menus;
using Halvo.App.GlassDesign.Summary;
using Halvo.App.Requests;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Thumbnails;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Dialogs;

namespace Halvo.App.GlassDesign;

public static class GlassDesignScene
{
    public static void Build(SceneObject scene)
    {
        var areas = scene.AddChild(new GlassDesignButtonController(), active: false);
        var rooms = scene.AddChild(new InteriorDesignController(), active: false);
        var thumbnails = ThumbnailStudio.Create(scene);

        var summary = scene.AddChild(new DesignSummaryScreen(scene), active: false);
        // The summary makes its preview in its constructor; here the preview is hung under the
        // summary's own object, as the designer's are below.
        summary.SceneObject.AddChild(summary.preview, active: false);

        var savePanel = scene.AddChild(new SaveToLibraryPanel(), active: false);
        var colours = scene.AddChild(new ColorPickerController(), active: false);
        var photos = PhotoPanels.AddTo(scene);
        // Takes the very panels the activity gets further down. With separate instances,
        // CloseAllPopupPanel would hide panels other than those the designer works with.
        var designer = scene.AddChild(new GlassDesignController(scene, thumbnails)
        {
            dataGrouper = new(Main.Instance.DataManager),
            savePanel = savePanel,
            colorPicker = colours,
            addPhotoController = photos,
            designSummaryScreen = summary,
            InvalidPanel = new InvalidPanelController(),
        }, active: false);
        designer.SceneObject.AddChild(designer.preview, active: false);
        designer.SceneObject.AddChild(designer.loadingPanel, active: false);
        var requests = RequestWizards.AddTo(scene);

        var activity = scene.AddChild(new GlassDesignActivity
        {
            glassDesignController = designer,
            glassDesignCate = areas,
            interiorCate = rooms,
            savePanel = savePanel,
            colorPanel = colours,
            addPhotoPanel = photos,
            thumbnailBuilder = thumbnails,
            designSummaryScreenController = summary,
            requests = requests,
            productRequestController = requests.AddConfirmationTo(scene),
        });

        var (summaryView, designView) = (summary.View, designer.View);
        // Saving and both requests are started on the summary page but handled by the designer.
        summaryView.saveLibraryButton.OnClick(designer.SavedClicked);
        summaryView.sampleButton.OnClick(designer.RequestSampleClicked);
        summaryView.quotationButton.OnClick(designer.RequestQuotationClicked);
        var back = scene.AddChild(new GoBackInputHandler
        {
            backButtons =
            [
                summaryView.headerFullScreen.backButton, summaryView.header.backButton, designView.headerView.backButton,
                rooms.headerView.backButton,
            ],
        });
        // Every listed button shares one handler, which goes by the current state and not by the
        // button pressed. A new page's back button needs only a place in the list and a case in
        // OnBackButtonPressed.
        back.backButtons.ForEach(button => button.OnClick(activity.OnBackButtonPressed));
    }
}
