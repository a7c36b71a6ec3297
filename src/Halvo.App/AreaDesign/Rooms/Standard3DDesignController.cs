/*
 * Lets the user pick a pane of a furnished room and try other glass in it. OnStart fills the panes
 * with the default glass and subscribes to the chooser, whose choices reach
 * ChangeCurrentPaneToProduct for the pane that OpenProductSelectorPanel last selected. A catalogue
 * choice first goes through a detail request, while any other is drawn at once. Each pane's
 * AwaitedProduct marks the request that still counts, and two dictionaries keep what was chosen
 * apart from what was drawn. A pane that finishes rendering restarts a short wait, after which the
 * room's reflections are renewed.
 */
using System.Text.Json.Nodes;
using Halvo.App.AreaDesign.Chooser;
using Halvo.Core.API;
using Halvo.Core.API.Catalog;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Rooms;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.AreaDesign.Rooms;

/// <summary>Runs a furnished room: which pane is chosen, what it shows, and the way back to the menu.</summary>
public sealed class Standard3DDesignController : MonoInstance<Standard3DDesignController>
{
    private readonly ProductDetailJSONParser parser = new();
    /// <summary>
    /// The last choice made for each pane, on which the chooser opens. It is written before the
    /// product has loaded, so it can run ahead of paneShownIndex; a pane without an entry counts as
    /// None.
    /// </summary>
    private readonly Dictionary<ChangableGlassPanelController, FromLibrarySelectionDetail> paneSelectedIndex = [];

    // What each pane shows, for the chooser to go back to when a choice cannot be loaded.
    private readonly Dictionary<ChangableGlassPanelController, FromLibrarySelectionDetail> paneShownIndex = [];
    /// <summary>
    /// Null until OnStart finds the layer for defaultGlassCode, and still null if there is none.
    /// DisplayDefault then leaves the pane as it is.
    /// </summary>
    private Product? defaultProduct;

    /// <summary>
    /// Raised last in OpenProductSelectorPanel, when currentSelectedPane and the highlight already
    /// belong to the new pane.
    /// </summary>
    public event Action<ChangableGlassPanelController>? PaneSelected;

    public required RoomType roomType { get; init; }

    public required string defaultGlassCode { get; init; }

    /// <summary>The panes that can be chosen; those linked to them follow.</summary>
    public required IReadOnlyList<ChangableGlassPanelController> glassPanes { get; init; }

    public required FromLibraryProductSelector productSelectorPanel { get; init; }

    public required RoomGeneralController roomController { get; init; }

    public required SwipeInputListener swipeDetector { get; init; }

    /// <summary>
    /// Closing the chooser takes away the highlight but keeps this pane, so null means that no pane
    /// has been chosen since the room opened. OnPaneRendered relies on that.
    /// </summary>
    public ChangableGlassPanelController? currentSelectedPane { get; private set; }

    public void OpenProductSelectorPanel(ChangableGlassPanelController selectedPane)
    {
        productSelectorPanel.OpenPanel(paneSelectedIndex.GetValueOrDefault(selectedPane, FromLibrarySelectionDetail.None), null);
        // Swipes would turn the camera behind the open chooser; OnCloseProductSelectorPanel
        // switches them on again.
        swipeDetector.SetEnableInputPad(false);
        // The old pane loses its highlight before the new one gets it, so choosing the same pane
        // twice still leaves it highlighted.
        currentSelectedPane?.SetSelected(false);
        currentSelectedPane = selectedPane;
        selectedPane.SetSelected(true);
        PaneSelected?.Invoke(selectedPane);
    }

    public void ChangeCurrentPaneToProduct(Product? newItem, FromLibrarySelectionDetail selection)
    {
        // Without a default glass there is nothing to clear to, and a choice on its way stays on its way.
        if (currentSelectedPane is not { } pane || newItem is null && defaultProduct is null)
            return;

        paneSelectedIndex[pane] = selection;
        // Cancels the claim of an earlier request. If catalogue glass A is still loading when B is
        // picked from another source, A's answer finds null here and is dropped instead of
        // covering B.
        pane.AwaitedProduct = null;
        if (newItem is null)
            DisplayDefault(pane);
        else if (selection.source == FromLibrarySelectionSource.Catalog)
            RequestDetails(pane, newItem, selection);
        else
            Display(pane, newItem, selection);
    }

    public void OnCloseProductSelectorPanel()
    {
        swipeDetector.SetEnableInputPad(true);
        currentSelectedPane?.SetSelected(false);
    }

    public void NextCam() => roomController.NextCam();

    public void PrevCam() => roomController.PrevCam();

    public void OnBackButtonClicked() => BackToAreaDesignHomeMenu();

    public void BackToAreaDesignHomeMenu()
    {
        if (CoreEnumUtil.RoomTypeToSceneName(roomType) is not { } sceneName)
        {
            Log.Error("Can't unload scene, something goes wrong. Unknown room type?");
            return;
        }

        var scenes = Main.Instance.GameSceneManager;
        // The bar, the orientation and the menu state belong to the scene underneath, so they are
        // restored only once the room has been unloaded.
        scenes.UnloadSceneAsync(sceneName).Then(() =>
        {
            scenes.SetEnableNavigatorBar(true);
            scenes.ChangeOrientation(ScreenOrientation.Portrait);
            (scenes.currentActivity as AreaDesignActivity)?.SetUIState(AreaDesignActivity.UIState.SelectStandard3D);
        });
    }

    protected override void OnStart()
    {
        productSelectorPanel.Hide();
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(false);
        Main.Instance.GameSceneManager.ChangeOrientation(ScreenOrientation.LandscapeLeft);

        if (Main.Instance.DataManager.GetLayerWithCode(defaultGlassCode) is { } layer)
            defaultProduct = new Product(layer);
        else
            Log.Warning("Invalid default glass code");

        foreach (var pane in glassPanes)
        {
            // Subscribed before DisplayDefault, so that a failed load of the default glass is
            // reported too.
            pane.Rendered += () => OnPaneRendered(pane);
            DisplayDefault(pane);
            pane.SetSelected(false);
        }

        productSelectorPanel.onNewProductSelected += ChangeCurrentPaneToProduct;
        productSelectorPanel.onClosePanel += OnCloseProductSelectorPanel;
    }

    private void DisplayDefault(ChangableGlassPanelController pane)
    {
        if (defaultProduct is not null)
            Display(pane, defaultProduct, FromLibrarySelectionDetail.None);
    }

    /// <summary>
    /// The one place that writes paneShownIndex, together with the draw itself, so a choice that
    /// failed to load never gets in there.
    /// </summary>
    private void Display(ChangableGlassPanelController pane, Product product, FromLibrarySelectionDetail selection)
    {
        pane.DisplayProduct(product);
        paneShownIndex[pane] = selection;
    }

    private void RequestDetails(ChangableGlassPanelController pane, Product product, FromLibrarySelectionDetail selection)
    {
        pane.AwaitedProduct = product;
        GetProductDetailAPI.Instance.GetProductDetail(new(product.id), this.WhileAlive((code, _, details) =>
        {
            // The user has chosen something else for this pane since the request went out, so this
            // answer must change neither the pane nor its recorded choice.
            if (pane.AwaitedProduct != product)
                return;

            pane.AwaitedProduct = null;
            DisplayDetails(pane, product, selection, code == StatusCode.Ok ? details : null);
        }));
    }

    private void DisplayDetails(
        ChangableGlassPanelController pane, Product product, FromLibrarySelectionDetail selection, JsonNode? details)
    {
        var alerts = Main.Instance.AlertDialogManager;
        // Reading the details also fills the product, which has to happen before CanRenderProduct
        // is asked about it. Details that cannot be read count the same as a request that failed.
        if (details is null || !details.TryRead(json => parser.InjectProductDetail(json, product), out _))
        {
            alerts.DisplayError(Texts.Get("alert_fail_load_product"));
            // The pane still shows its former glass, so the recorded choice goes back to match.
            // With only the default glass drawn so far, that is None.
            paneSelectedIndex[pane] = paneShownIndex.GetValueOrDefault(pane, FromLibrarySelectionDetail.None);
        }
        else if (pane.CanRenderProduct(product))
        {
            Display(pane, product, selection);
        }
        else
        {
            var refusal = Texts.Get("error_standard3d_custom_no_custom_prefab");
            alerts.DisplayAlertDialog(refusal, "alert_dismiss", hasCloseButton: true);
            DisplayDefault(pane);
        }
    }

    private void OnPaneRendered(ChangableGlassPanelController pane)
    {
        // A failed load brings up a notice but does not end the method: the pane may look
        // different all the same, so the reflections are still renewed.
        if (pane.productRenderer.HasFailedLoad)
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("notice_glass_incomplete"));
        // Renders before the first choice come from the default glass of OnStart and start no
        // renewal.
        if (currentSelectedPane is null)
            return;

        // Restarts the wait, so a burst of renders costs one probe update: panes done at 0, 0.1
        // and 0.3 seconds lead to a single update at about 0.7. RenewReflectionsSoon is the only
        // task started here, so nothing else is stopped.
        StopAllTasks();
        StartTask(RenewReflectionsSoon());
    }

    // Mirrors show the room as its probes last saw it. Drawing those is slow, so it waits for linked panes and quick choices.
    private IEnumerable<Wait> RenewReflectionsSoon()
    {
        yield return Wait.Seconds(0.4f);

        // A glide renews them at its end.
        if (!roomController.isAnimationLock)
            roomController.UpdateProbe();
    }
}
