/*
 * Carries the user from the Home scene to a product and back again. The Select methods hand the
 * list, scroll position and search text or type to the scene manager, and the CameBack methods
 * receive them to restore the page.
 */
using Halvo.Core.DataBean;
using static Halvo.App.Home.Products.RecommendProductPageController;

namespace Halvo.App.Home;

// A product opens in the Catalog scene. The scene manager keeps the list meanwhile, so coming back asks the server for nothing.
public sealed partial class HomeActivity
{
    public void SelectProductFromSearch(List<Product> results, Product product, double scrollPosition, string searchText) =>
        Scenes.ShowProductDetailFromSearch(results, product, scrollPosition, searchText);

    public void CameBackFromViewingSearchedProduct(List<Product> results, double position, string searchText)
    {
        // Init comes first because its first run resets to the home page, which would undo the
        // state set below. SetUIState then empties the search field, so the results and their text
        // are loaded last.
        Init();
        SetUIState(UIState.SearchProduct);
        searchPanelController.LoadSearchResult(results, position, searchText);
    }

    public void SelectProductFromRecommend(List<Product> results, Product product, double scrollPosition, RecommendType type) =>
        Scenes.ShowProductDetailFromRecommend(results, product, scrollPosition, type);

    public void CameBackFromViewingRecommendProduct(List<Product> results, double position, RecommendType type)
    {
        Init();
        SetUIState(UIState.RecommendProduct);
        recommendProductPageController.SelectCatagoryAndLoadFromList(type, results, position);
    }

    public void SelectProductFromHomePage(Product product, double scrollPosition)
    {
        // Checked here because the home page opens without this check, whereas OpenSearchPage and
        // OpenRecommendPage make it before showing theirs.
        if (AdmitToCatalog())
            Scenes.ShowProductDetailFromHomePage(product, scrollPosition);
    }

    public void CameBackToHomePage(double position)
    {
        Init();
        homePage.ScrollPosition = position;
    }
}
