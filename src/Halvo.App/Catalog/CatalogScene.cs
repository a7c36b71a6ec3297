/*
 * Builds the catalogue scene and wires its parts together. Pages and panels are created before the
 * controllers that need them: the detail page goes into CatalogController, and that goes into
 * CatalogActivity. Menus, panels and pages start inactive and are shown later by those
 * controllers. Button clicks are connected last, when all their targets exist.
 */
using Halvo.App.Catalog.Data;
using Halvo.App.Catalog.Groups;
using Halvo.App.Catalog.Menus;
using Halvo.App.Catalog.Products;
using Halvo.App.Requests;
using Halvo.App.Requests.Confirmation;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Catalog;

public static class CatalogScene
{
    public static void Build(SceneObject scene)
    {
        var areas = scene.AddChild(new CatalogButtonController(), active: false);
        var rooms = scene.AddChild(new InteriorCatalogController(), active: false);
        var view = new CatalogLayerView();
        // Holds the pages that InLayer adds; CatalogActivity shows or hides it as one.
        var layer = scene.AddChild(new ViewComponent(view), active: false);
        // This panel and the estimate panel are each shared: the detail page works with them, and
        // CatalogActivity hides them when it returns to the home page.
        var enterSize = scene.AddChild(
            new EnterSizePanel("estimate_calculate") { convertUnitOnUnitChange = true }, active: false);
        var estimate = scene.AddChild(new EstimatePriceController(), active: false);

        var models = scene.AddChild(new CatalogModelContainer());
        var requests = RequestWizards.AddTo(scene);
        // The page and its camera buttons need each other: the page receives the buttons as its
        // summaryFullscreenPanel, and their callbacks can be set only after the page exists.
        var detail = InLayer(new ProductDetailPageController(view.detailPage)
        {
            requests = requests,
            productRequestController = InLayer(new ProductRequestPanelController(view.detailPage.requestSummary)
            {
                sampleWizard = requests.Sample,
                quotationWizard = requests.Quotation,
            }),
            preview = InLayer(new ProductPreview(view.preview, scene)),
            enterSizePanel = enterSize,
            estimatePanelController = estimate,
            summaryFullscreenPanel = view.cameraButtons,
        });
        (view.cameraButtons.onSwapCamera, view.cameraButtons.onZoomLevelChanged) = (detail.SwapCameraFeed, detail.ZoomLevelChanged);
        var controller = scene.AddChild(new CatalogController
        {
            modelContainer = models,
            headerText = view.headerText,
            headerProductDetail = view.headerProductDetail,
            homePanel = InLayer(new ProductGroupSelectorController(view.homePanel)),
            productListController = InLayer(new ProductListPageController(view.productList)),
            productDetailPage = detail,
            fullScreenPreviewPanel = InLayer(new ViewComponent(view.fullScreenControls)),
            loadingPanel = InLayer(new LoadingIndicator(view.loadingPanel)),
        });
        var activity = scene.AddChild(new CatalogActivity
        {
            catalogController = controller,
            catalogCate = areas,
            interior = rooms,
            catalogLayer = layer,
            enterSizePanel = enterSize,
            estimatePricePanel = estimate,
        });

        // The layout turns upright when the view is narrower than 1.2 times its height. At a
        // height of 1000, a width of 1100 is upright and 1200 is not.
        view.SizeChanged += (_, _) => view.layout.Classes.Set("upright", view.Bounds.Width < 1.2 * view.Bounds.Height);
        // The menu of rooms lies outside the catalogue's pages, so its back button goes to the
        // activity. The two catalogue headers go to the controller, which calls the activity only
        // when it has no earlier page of its own.
        rooms.headerView.backButton.OnClick(activity.OnBackButtonPressed);
        view.headerText.backButton.OnClick(controller.OnBackPressed);
        view.headerProductDetail.backButton.OnClick(controller.OnBackPressed);
        view.savePictureButton.OnClick(detail.SaveCurrentProductRendererImage);
        view.photoButton.OnClick(detail.SaveCurrentProductRendererImage);
        view.fullScreenButton.OnClick(detail.OnFullPreviewClicked);
        estimate.View.editButton.OnClick(detail.EditSize);
        estimate.View.doneButton.OnClick(detail.ClosePricePanel);
        scene.AddChild(new GoBackInputHandler
        {
            backButtons = [view.headerProductDetail.backButton, view.headerText.backButton, rooms.headerView.backButton],
        });

        // Adds a page below the catalogue layer instead of the scene root. Each page starts
        // inactive, so it appears only once it is shown itself.
        T InLayer<T>(T page) where T : ViewComponent => layer.SceneObject.AddChild(page, active: false);
    }
}
