using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.App.Navigation;

// There is no scene stack: each way into another scene, and back, is a named move that carries what must be restored.
public sealed partial class GameSceneManager
{
    private double wasAtPosition;
    private List<Product> searchResult = [];
    private string searchText = "";

    public void LoadGlassDesign(DesignedGlassEntity design) =>
        MoveTo<IGlassDesignActivity>(Scene.GlassDesign, editor => editor.LoadDesign(design));

    public void LoadSavedProduct(Product product, bool isHistory) =>
        MoveTo<ICatalogActivity>(Scene.Catalog, catalog => catalog.LoadProduct(product, isHistory));

    public void GoBackToLibrarySavedProduct(bool isHistory) => MoveTo<ILibraryActivity>(Scene.Library, library =>
    {
        library.skipIniting = true;
        library.CameBackFromViewingProductInCatalog(isHistory);
    });

    public void ShowProductDetailFromSearch(List<Product> results, Product product, double position, string text)
    {
        (wasAtPosition, searchResult, searchText) = (position, results, text);
        MoveTo<ICatalogActivity>(Scene.Catalog, catalog => catalog.ShowProductFromSearch(product));
    }

    public void GoBackToSearchResult() =>
        MoveTo<IHomeActivity>(Scene.Home, home => home.CameBackFromViewingSearchedProduct(searchResult, wasAtPosition, searchText));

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
