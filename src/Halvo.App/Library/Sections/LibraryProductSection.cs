using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;
using Halvo.UI.Widgets.Products;

namespace Halvo.App.Library.Sections;

/// <summary>A section of the library that lists catalogue products, each opened in the catalogue.</summary>
public abstract class LibraryProductSection : Page<ProductSectionView>
{
    protected LibraryProductSection(string textLocal, string emptyKey)
    {
        this.textLocal = textLocal;
        this.emptyKey = emptyKey;
        productList.ThumbnailSource = ProductListController.Source.AssetPackage;
        productList.onItemSelect += OnSelectedProductChanged;
        subHeader.backButton.OnClick(OnBackButtonPress);
    }

    public enum UIState
    {
        productList = 0,
        productDetail = 1,
    }

    public HeaderView subHeader => View.header;

    public string textLocal { get; }

    public ProductListController productList => View.productList;

    public UIState currentState { get; private set; }

    private readonly string emptyKey;

    /// <summary>Shows the list; opening the section again adds no second handler, since it was added once.</summary>
    /// <param name="position">How far down the list stands, from 0 to 1: where it was when a product was opened.</param>
    public void Init(List<Product> dataList, double position = 0)
    {
        subHeader.SetTextByKey(textLocal);
        currentState = UIState.productList;
        if (dataList.Count == 0)
            productList.ClearAndShowNoDataPanel(Texts.Get(emptyKey));
        else
            productList.DisplayData(dataList, onFinish: () => productList.SetNormalizePosition(position));
    }

    /// <summary>While the list is being read again after a way back from the catalogue.</summary>
    public void ShowLoading()
    {
        subHeader.SetTextByKey(textLocal);
        productList.ShowLoading();
    }

    public abstract void OnSelectedProductChanged(Product p, int selectedIndex);

    public void OnBackButtonPress() => LibraryActivity.Instance.BackToHome(needLoadHomeData: true);
}

/// <summary>The catalogue products that the user saved.</summary>
public sealed class LibrarySavedProductController() : LibraryProductSection("library_saved_products", "library_no_saved_products")
{
    public override void OnSelectedProductChanged(Product p, int selectedIndex) =>
        Main.Instance.GameSceneManager.LoadSavedProduct(p, isHistory: false, productList.GetNormalizePosition());
}

/// <summary>The catalogue products that the user viewed, the latest first.</summary>
public sealed class LibraryHistoryController() : LibraryProductSection("library_history", "library_no_history")
{
    /// <summary>A product is being opened; the scene is left, so this is never cleared.</summary>
    public bool loadingHistory { get; private set; }

    public override void OnSelectedProductChanged(Product p, int selectedIndex)
    {
        if (loadingHistory)
            return;

        loadingHistory = true;
        Main.Instance.GameSceneManager.LoadSavedProduct(p, isHistory: true, productList.GetNormalizePosition());
    }
}
