using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using static Halvo.App.Home.Products.RecommendProductPageController;

namespace Halvo.App.Navigation;

// There is no scene stack: each way into another scene, and back, is a named move that carries what must be restored.
public sealed partial class GameSceneManager
{
    private double wasAtPosition;
    private List<Product> searchResult = [];
    private string searchText = "";
    private RecommendType wasFromRecommendType;

    // None when the product was tapped on one of the home page's own shelves.
    private List<Product>? cacheRecommend;

    /// <summary>The way out of the splash and the Login scene, which have no navigator bar.</summary>
    public void EnterHome() => ChangeSceneAsync(Scene.Home)?.Then(() => SetEnableNavigatorBar(true));

    public void LoadGlassDesign(DesignedGlassEntity design) =>
        MoveTo<IGlassDesignActivity>(Scene.GlassDesign, editor => editor.LoadDesign(design));

    public void LoadSavedProduct(Product product, bool isHistory, double position = 0)
    {
        wasAtPosition = position;
        MoveTo<ICatalogActivity>(Scene.Catalog, catalog => catalog.LoadProduct(product, isHistory));
    }

    public void GoBackToLibrarySavedProduct(bool isHistory) => MoveTo<ILibraryActivity>(Scene.Library, library =>
    {
        library.skipIniting = true;
        library.returnPosition = wasAtPosition;
        library.CameBackFromViewingProductInCatalog(isHistory);
    });

    /// <summary>The AR rooms' way out: the library's list of rooms, where the one just saved comes first.</summary>
    public void GoToLibraryAreaDesigns() => MoveTo<ILibraryActivity>(Scene.Library, library => library.ArriveAtAreaDesigns());

    public void ShowProductDetailFromSearch(List<Product> results, Product product, double position, string text)
    {
        (wasAtPosition, searchResult, searchText) = (position, results, text);
        MoveTo<ICatalogActivity>(Scene.Catalog, catalog => catalog.ShowProductFromSearch(product));
    }

    public void GoBackToSearchResult() => MoveTo<IHomeActivity>(Scene.Home, home =>
        home.CameBackFromViewingSearchedProduct(searchResult, wasAtPosition, searchText));

    public void ShowProductDetailFromRecommend(List<Product> results, Product product, double position, RecommendType type)
    {
        (wasAtPosition, cacheRecommend, wasFromRecommendType) = (position, results, type);
        MoveTo<ICatalogActivity>(Scene.Catalog, catalog => catalog.ShowProductFromRecommend(product));
    }

    public void ShowProductDetailFromHomePage(Product product, double position)
    {
        (wasAtPosition, cacheRecommend) = (position, null);
        MoveTo<ICatalogActivity>(Scene.Catalog, catalog => catalog.ShowProductFromRecommend(product));
    }

    public void GoBackToRecommend() => MoveTo<IHomeActivity>(Scene.Home, home =>
    {
        if (cacheRecommend is null)
            home.CameBackToHomePage(wasAtPosition);
        else
            home.CameBackFromViewingRecommendProduct(cacheRecommend, wasAtPosition, wasFromRecommendType);
    });

    public void GoToHomeAndOpenRequestHistory() => MoveTo<IHomeActivity>(Scene.Home, home => home.OpenRequestHistory());

    private void OpenBecomeDesigner()
    {
        if (currentActivity is IHomeActivity open)
            open.SetActiveBecomeDesigner(true);
        else
            MoveTo<IHomeActivity>(Scene.Home, home => home.SetActiveBecomeDesigner(true));
    }

    // When loads overlap, another scene's activity may be current by now.
    private void MoveTo<TActivity>(Scene scene, Action<TActivity> arrive) => ChangeSceneAsync(scene)?.Then(() =>
    {
        if (currentActivity is TActivity activity)
            arrive(activity);
    });
}
