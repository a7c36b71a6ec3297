/*
 * Keeps the catalogue's pages, headers and navigation bar in step with one UI state. SetUIState
 * does all the switching and then raises onStateChange, and the loading methods of this class call
 * it as the user moves from groups to products to one product. OnBackPressed walks the same path
 * in reverse, and hands over to CatalogActivity where the catalogue itself ends. Two flags steer
 * it: one for a product opened by another scene, one for a request form in progress.
 */
using Halvo.App.Catalog.Groups;
using Halvo.App.Catalog.Products;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Catalog;

/// <summary>Switches the pages inside the catalogue: a room's groups, a group's products, one product.</summary>
public sealed partial class CatalogController : MonoInstance<CatalogController>
{
    /// <summary>
    /// Set by Init and needed again in ShowGroups, because choosing a group replaces the header
    /// text with the group's name.
    /// </summary>
    private string roomLocalKey = "";
    /// <summary>
    /// Set by the first press of back on a product opened by another scene, so that further presses
    /// while the scenes change do not ask for the change again.
    /// </summary>
    private bool changeSceneMessageSent;

    public delegate void OnStateChange(UIState newState);

    public event OnStateChange? onStateChange;

    /// <summary>
    /// The order matters: SetUIState treats each state below ViewingProductDetail as browsing, with
    /// the list header and the navigation bar visible.
    /// </summary>
    public enum UIState
    {
        SelectingProductGroup = 0,
        LoadingSelectProductPage = 1,
        SelectingProduct = 2,
        LoadingProductDetail = 3,
        ViewingProductDetail = 4,
        ViewingProductLinkedFromOtherPage = 5,
        PreviewingFullScreen = 6,
        ConfirmingReqeust = 7,
    }

    /// <summary>Over the groups and the product list.</summary>
    public required HeaderView headerText { get; init; }

    public required HeaderView headerProductDetail { get; init; }

    public required ProductGroupSelectorController homePanel { get; init; }

    public required ProductListPageController productListController { get; init; }

    public required ProductDetailPageController productDetailPage { get; init; }

    public required ViewComponent fullScreenPreviewPanel { get; init; }

    public required ViewComponent loadingPanel { get; init; }

    public UIState currentUIState { get; private set; }

    /// <summary>
    /// Stays true while the full-screen preview covers the form, so that going back returns to the
    /// form.
    /// </summary>
    public bool isConfirmingRequest { get; private set; }

    /// <summary>Another scene opened the product, so the pages behind it were never loaded.</summary>
    public bool isCameFromAnotherPage { get; private set; }

    /// <summary>
    /// The state for a product page without the form. The two choices look alike but differ in
    /// where back leads.
    /// </summary>
    private UIState ViewingProduct =>
        isCameFromAnotherPage ? UIState.ViewingProductLinkedFromOtherPage : UIState.ViewingProductDetail;

    public void SetUIState(UIState state)
    {
        var isBrowsing = state < UIState.ViewingProductDetail;
        var isFullScreen = state == UIState.PreviewingFullScreen;
        homePanel.SetShown(state == UIState.SelectingProductGroup);
        productListController.SetShown(state == UIState.SelectingProduct);
        // The detail page stays up for the form as well, since ConfirmingReqeust is neither
        // browsing nor full screen; only its detail area changes mode.
        productDetailPage.SetShown(!isBrowsing && !isFullScreen);
        productDetailPage.SetDetailAreaUIMode(state == UIState.ConfirmingReqeust);
        headerText.IsVisible = isBrowsing;
        headerProductDetail.IsVisible = !isBrowsing;
        headerProductDetail.SetActiveButtonPanel(!isFullScreen);
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(isBrowsing);
        fullScreenPreviewPanel.SetShown(isFullScreen);

        currentUIState = state;
        // Raised last, so that listeners find the pages and currentUIState already switched.
        onStateChange?.Invoke(state);
    }

    public void SetLoading(bool isLoading) => loadingPanel.SetShown(isLoading);

    public void EnterFullScreenPreview() => SetUIState(UIState.PreviewingFullScreen);

    public void ProductDetailStartConfirmingForm()
    {
        isConfirmingRequest = true;
        SetUIState(UIState.ConfirmingReqeust);
    }

    public void DoneConfirmingForm()
    {
        isConfirmingRequest = false;
        SetUIState(ViewingProduct);
    }

    public void OnBackPressed()
    {
        // Comes first, so that an answer still on its way cannot open a page that the user has
        // just left.
        StopWaiting();
        switch (currentUIState)
        {
            case UIState.SelectingProductGroup:
                CatalogActivity.Instance.OnBackButtonPressed();
                break;
            case UIState.LoadingSelectProductPage or UIState.SelectingProduct:
                ShowGroups();
                break;
            case UIState.ViewingProductDetail:
                // The list is shown as it was left, without loading it again.
                SetUIState(UIState.SelectingProduct);
                break;
            // A product opened by another scene has no list behind it, so back leaves the
            // catalogue at once.
            case UIState.ViewingProductLinkedFromOtherPage when !changeSceneMessageSent:
                changeSceneMessageSent = true;
                CatalogActivity.Instance.OnBackButtonPressed();
                break;
            case UIState.PreviewingFullScreen:
                productDetailPage.OnBackFromFullscreen();
                // With a form in progress this leads to ConfirmingReqeust, otherwise to the plain
                // product page for its origin.
                SetUIState(isConfirmingRequest ? UIState.ConfirmingReqeust : ViewingProduct);
                break;
            case UIState.ConfirmingReqeust:
                DoneConfirmingForm();
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        productListController.onItemSelect += OnSelectProduct;
        onStateChange += productListController.OnStateChange;
    }

    private void ShowGroups()
    {
        headerText.SetTextByKey(roomLocalKey);
        SetUIState(UIState.SelectingProductGroup);
    }
}
