/*
 * Decides which layer of the catalogue scene is visible: the menu of areas, the menu of rooms or
 * the pages of CatalogController. OpenCatalog is the way in from the menus, while LoadProduct and
 * the two ShowProductFrom methods open a single product for another scene. The state set on the
 * way in also records the origin, and OnBackButtonPressed reads it to choose between a menu and
 * that other scene.
 */
using Halvo.App.Catalog.Products;
using Halvo.App.Navigation;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Catalog;

/// <summary>Switches between the two menus and the catalogue, and knows the way back to the scene that sent the user.</summary>
public sealed class CatalogActivity : Activity<CatalogActivity>, ICatalogActivity
{
    /// <summary>
    /// Set by LoadProduct and read only on the way back from CameFromLibrary, where it is passed on
    /// to the library.
    /// </summary>
    private bool isCameFromLibraryHistory;

    /// <summary>
    /// The order matters: SetUIState shows the catalogue layer for SelectProduct and all values
    /// above it, so a further menu state would need a lower number.
    /// </summary>
    public enum UIState
    {
        MainSelectArea = 0,
        SelectRoom = 1,
        SelectProduct = 2,
        CameFromLibrary = 3,
        CameFromSearchResult = 4,
        CameFromRecommend = 5,
    }

    public override string pageName => "Catalog";

    public required CatalogController catalogController { get; init; }

    /// <summary>The menu of areas.</summary>
    public required ViewComponent catalogCate { get; init; }

    /// <summary>The menu of rooms.</summary>
    public required ViewComponent interior { get; init; }

    /// <summary>Holds the pages of <see cref="catalogController"/>.</summary>
    public required ViewComponent catalogLayer { get; init; }

    public required EnterSizePanel enterSizePanel { get; init; }

    public required EstimatePriceController estimatePricePanel { get; init; }

    public UIState currentState { get; private set; }

    public RoomType currentRoom { get; private set; }

    private static GameSceneManager Scenes => Main.Instance.GameSceneManager;

    public override void Init()
    {
        // Also true when ShowProduct ran first; going to the home page now would hide the product
        // that another scene asked for.
        if (inited)
            return;

        ResetToHomePage();
        inited = true;
    }

    public override void ResetToHomePage()
    {
        enterSizePanel.Hide();
        estimatePricePanel.Hide();
        Scenes.SetEnableNavigatorBar(true);
        SetUIState(UIState.MainSelectArea);
    }

    public void SetUIState(UIState state)
    {
        catalogCate.SetShown(state == UIState.MainSelectArea);
        interior.SetShown(state == UIState.SelectRoom);
        catalogLayer.SetShown(state >= UIState.SelectProduct);
        currentState = state;
    }

    public void OpenCatalog(RoomType room, string localizeKey)
    {
        SetUIState(UIState.SelectProduct);
        // Kept for OnBackButtonPressed, which picks the menu to return to by it.
        currentRoom = room;
        catalogController.Init(room, localizeKey);
    }

    public void OnBackButtonPressed()
    {
        // MainSelectArea has no case, so going back from the menu of areas does nothing here.
        switch (currentState)
        {
            case UIState.SelectRoom:
                SetUIState(UIState.MainSelectArea);
                break;
            case UIState.SelectProduct:
                // Exterior and All lead back to the menu of areas, while a room such as Kitchen
                // leads back to the menu of rooms.
                SetUIState(currentRoom is RoomType.Exterior or RoomType.All ? UIState.MainSelectArea : UIState.SelectRoom);
                break;
            case UIState.CameFromLibrary:
                Scenes.GoBackToLibrarySavedProduct(isCameFromLibraryHistory);
                break;
            case UIState.CameFromSearchResult:
                Scenes.GoBackToSearchResult();
                break;
            case UIState.CameFromRecommend:
                Scenes.GoBackToRecommend();
                break;
        }
    }

    public void LoadProduct(Product product, bool isHistory)
    {
        isCameFromLibraryHistory = isHistory;
        ShowProduct(product, UIState.CameFromLibrary);
    }

    public void ShowProductFromSearch(Product product) => ShowProduct(product, UIState.CameFromSearchResult);

    public void ShowProductFromRecommend(Product product) => ShowProduct(product, UIState.CameFromRecommend);

    /// <summary>False when the disk refused it.</summary>
    public bool SaveProduct(Product product) => Main.Instance.LibraryManager.TrySaveProduct(product);

    /// <summary>False when the disk refused it.</summary>
    public bool UnsaveProduct(Product product) => Main.Instance.LibraryManager.TryDeleteProduct(product.id);

    /// <summary>
    /// Leaves currentRoom alone, since the way back depends on the origin and not on a room.
    /// Setting the origin as state also makes the catalogue layer visible before the product page
    /// is filled.
    /// </summary>
    private void ShowProduct(Product product, UIState origin)
    {
        // The menu is never seen on this way in, so its pictures are not decoded either.
        inited = true;
        SetUIState(origin);
        catalogController.ViewProductFromOtherPage(product);
    }
}
