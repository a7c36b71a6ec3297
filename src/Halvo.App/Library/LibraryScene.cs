/*
 * Builds the library's scene: a canvas with the home, the sections and the popups, the
 * LibraryActivity that steers them, and the wiring between them. Pages are added inactive, so that
 * the activity decides what is seen first. The order matters: the activity takes the finished
 * pages as its properties, and the tile clicks and back buttons need both. The helpers below
 * assemble the two sections that consist of several parts.
 */
using Halvo.App.AreaDesign.Chooser;
using Halvo.App.Catalog.Data;
using Halvo.App.Library.Editor;
using Halvo.App.Library.GlassDesigns;
using Halvo.App.Library.Home;
using Halvo.App.Library.Sections;
using Halvo.App.Library.Sharing;
using Halvo.App.Requests;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Library;

public static class LibraryScene
{
    public static void Build(SceneObject scene)
    {
        var canvas = scene.AddChild("MainCanvas");
        var home = canvas.AddChild(new LibraryHomePage(), active: false);
        var saved = canvas.AddChild(new LibrarySavedProductController(), active: false);
        var history = canvas.AddChild(new LibraryHistoryController(), active: false);
        var glass = AddGlassDesigns(scene, canvas);
        var area = AddAreaDesigns(scene, canvas);
        var qrPanel = canvas.AddChild(new AreaShareQRCodePanel(), active: false);
        // The panel's constructor has already tied this button to ClosePanel; the same holds for
        // the scanner below, where closing also stops the camera.
        qrPanel.SceneObject.Add(new PopupPanalCloseArea { closeButton = qrPanel.View.closeButton });
        // With false, the scanner stays open after a hit, pauses for a second and looks again, so
        // a code that turns out to be of no use can be followed by another. Whoever receives the
        // text has to close the panel.
        var scanner = canvas.AddChild(new QRCodeReaderScript { turnPanelOffAfterResultFound = false }, active: false);
        scanner.SceneObject.Add(new PopupPanalCloseArea { closeButton = scanner.View.closeButton });
        var loading = canvas.AddChild(new ViewComponent(new LoadingPanelView(), ViewLayer.Dialog), active: false);
        var requests = RequestWizards.AddTo(canvas);
        var confirmation = requests.AddConfirmationTo(canvas);
        var sent = new RequestSentView();
        var success = canvas.AddChild(new ViewComponent(sent, ViewLayer.Popup), active: false);
        sent.doneButton.OnClick(success.Hide);
        // Leaves the library, whereas the done button just hides this popup.
        sent.historyButton.OnClick(Main.Instance.GameSceneManager.GoToHomeAndOpenRequestHistory);
        // The view's done button doubles as its close button.
        success.SceneObject.Add(new PopupPanalCloseArea { closeButton = sent.doneButton });

        // The initializer runs before AddChild, so the four tile grids already hang under the home
        // when the activity joins the scene.
        var activity = scene.AddChild(new LibraryActivity
        {
            header = home.View.header,
            homeGridMenu = home,
            glassDesignGrid = Tile(home, home.View.glassDesignTile),
            areaDesignGrid = Tile(home, home.View.areaDesignTile),
            catalogGrid = Tile(home, home.View.catalogTile),
            historyGrid = Tile(home, home.View.historyTile),
            designerOnlyGridRow = home.View.designerOnlyGridRow,
            areaDesignController = area,
            glassDesignController = glass,
            savedProductController = saved,
            historyController = history,
            productRendererGroup = glass.detailController.preview.SceneObject,
            editingRenderer = area.editingAreaDesignScreen.renderingPanel.SceneObject,
            areaShareQRCodePanel = qrPanel,
            qrCodeScannerPanel = scanner,
            fullscreenLoadingPanel = loading,
            requests = requests,
            productRequestController = confirmation,
            successPanel = success,
        });

        // Wired here rather than in the home page, which has no reference to the activity.
        home.View.glassDesignTile.OnClick(activity.OpenGlassDesign);
        home.View.areaDesignTile.OnClick(activity.OpenAreaDesign);
        home.View.catalogTile.OnClick(activity.OpenCatalog);
        home.View.historyTile.OnClick(activity.OpenHistory);

        // Within area designs the buttons run from the innermost screen outwards: product
        // selector, editor, section header. Glass designs likewise put the detail before the list.
        // Keep to that order when adding one.
        scene.AddChild(new GoBackInputHandler
        {
            backButtons =
            [
                area.editingAreaDesignScreen.productSelector.View.closeButton,
                area.designingHeaderNoBG.backButton,
                area.subHeader.backButton,
                glass.View.detailHeader.backButton,
                glass.subHeader.backButton,
                saved.subHeader.backButton,
                history.subHeader.backButton,
            ],
        });
    }

    /// <summary>
    /// Puts the grid under the home's own scene object, not under the canvas, so that it belongs to
    /// the home.
    /// </summary>
    private static ThumbnailGridController Tile(LibraryHomePage home, LibraryTile tile) =>
        home.SceneObject.AddChild(new ThumbnailGridController(tile));

    private static LibraryGlassDesignController AddGlassDesigns(SceneObject scene, SceneObject canvas)
    {
        var section = canvas.AddChild(new LibraryGlassDesignController(scene), active: false);
        var detail = section.detailController;
        // The preview is a child object with its own active state, off at first, while the detail
        // controller joins the section's own object and shares the section's state.
        section.SceneObject.AddChild(detail.preview, active: false);
        section.SceneObject.Add(detail);
        // The button lies in the section's view, but full screen is the detail controller's work.
        section.View.fullScreenButton.OnClick(detail.EnterFullScreen);
        return section;
    }

    private static LibraryAreaDesignController AddAreaDesigns(SceneObject scene, SceneObject canvas)
    {
        // Groups page, editor and selector. The controller is added to this same object, so its
        // Show and Hide switch the whole group at once; which part is then seen is up to
        // SetUIState.
        var root = canvas.AddChild("Area designs", active: false);
        // Hangs from the scene and not from the group, so it is not switched along with the
        // section.
        var models = scene.AddChild(new CatalogModelContainer());
        var page = root.AddChild(new AreaDesignSectionPage(), active: false);
        var editor = root.AddChild(new EditingAreaDesignController
        {
            productSelector = root.AddChild(new FromLibraryProductSelector(), active: false),
            renderingPanel = ARSavedSnapshotRenderer.Create(scene),
            modelContainer = models,
        }, active: false);
        editor.renderingPanel.CurveRefused += () => Main.Instance.AlertDialogManager.DisplayCurveRefused();
        // Page and editor have to exist by now, because the controller's OnCreate attaches
        // handlers to the buttons of both.
        return root.Add(new LibraryAreaDesignController { page = page, editingAreaDesignScreen = editor });
    }
}
