using Halvo.Core.Database;
using Halvo.Core.DataBean;
using static Halvo.App.Home.Products.RecommendProductPageController;

namespace Halvo.App.Navigation;

// What each scene's activity offers to the moves of GameSceneManager. These calls come before the activity's start.

public interface IHomeActivity
{
    void SetActiveBecomeDesigner(bool active);

    void OpenRequestHistory();

    void CameBackFromViewingSearchedProduct(List<Product> results, double position, string searchText);

    void CameBackFromViewingRecommendProduct(List<Product> results, double position, RecommendType type);

    void CameBackToHomePage(double position);
}

public interface ICatalogActivity
{
    void LoadProduct(Product product, bool isHistory);

    void ShowProductFromSearch(Product product);

    void ShowProductFromRecommend(Product product);
}

public interface IGlassDesignActivity
{
    void LoadDesign(DesignedGlassEntity design);
}

public interface ILibraryActivity
{
    bool skipIniting { get; set; }

    /// <summary>How far down its list the section was when the product was opened, from 0 to 1.</summary>
    double returnPosition { get => 0; set { } }

    void CameBackFromViewingProductInCatalog(bool isHistory);

    /// <summary>Opens straight on the area designs, for a user who may see them; otherwise the home opens as usual.</summary>
    void ArriveAtAreaDesigns();
}
