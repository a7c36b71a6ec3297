using Halvo.App.Catalog;
using Halvo.App.Catalog.Products;
using Halvo.App.Dialogs;
using Halvo.App.GlassDesign.Colours;
using Halvo.App.GlassDesign.Designer;
using Halvo.App.GlassDesign.Menus;
using Halvo.App.GlassDesign.Sizes;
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

        var designView = new GlassDesignView();
        var summaryView = new DesignSummaryView();
        var summaryPreview = new ProductPreview(summaryView.preview, scene);
        var summary = scene.AddChild(new DesignSummaryScreen(summaryView) { preview = summaryPreview }, active: false);
        summary.SceneObject.AddChild(summaryPreview, active: false);

        var savePanel = scene.AddChild(new SaveToLibraryPanel(), active: false);
        var colours = scene.AddChild(new ColorPickerController(), active: false);
        var photos = PhotoPanels.AddTo(scene);
        GlassDesignController? designer = null;
        designView.dots.optionalIndexIconView = designView.dotIcons;
        designView.grid.errorPanel = designView.gridNotice;
        var preview = new ProductPreview(designView.preview, scene);
        var grid = scene.AddChild(new InterlayerSelectorGridController { builder = thumbnails, listAdapter = designView.grid });
        designView.grid.layerController = grid;
        designer = scene.AddChild(new GlassDesignController(designView)
        {
            techniqueSelectorPanel = scene.AddChild(new TechniqueSelectorPanelController
            {
                buttonsParent = designView.tabs,
                scrollRect = designView.tabScroll,
            }),
            layerIndexSelectorButtons = new LayerIndexSelectorButtons(designView.prevButton, designView.nextButton, () => designer!),
            listController = grid,
            dataGrouper = new(Main.Instance.DataManager),
            preview = preview,
            savePanel = savePanel,
            thumbnailBuilder = thumbnails,
            colorPicker = colours,
            addPhotoController = photos,
            designSummaryScreen = summary,
            loadingPanel = new LoadingIndicator(designView.loadingPanel),
            InvalidPanel = new InvalidPanelController(),
            interLayerPanelController = new InterLayerListPanelController(
                designView.stackButton, designView.stackPanel, designView.stackRows),
            sizeBtnController = new SizeButtonController(
                designView.sizeButton, designView.sizeText, designView.sizePanel, new SizePanelController(designView.sizeButtonParent)),
        }, active: false);
        designer.SceneObject.AddChild(preview, active: false);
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
        back.backButtons.ForEach(button => button.OnClick(activity.OnBackButtonPressed));
    }
}
