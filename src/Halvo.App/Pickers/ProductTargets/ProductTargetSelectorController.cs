using static Halvo.App.Pickers.ProductTargets.ProductTargetSelectorHelper;

namespace Halvo.App.Pickers.ProductTargets;

/// <summary>Asks what a new user wants glass for.</summary>
public sealed class ProductTargetSelectorController : Picker
{
    /// <summary>The entry for whatever is not in the list.</summary>
    public const int OthersCode = 17;

    private Action<int, string>? onProductTargetSelected;

    public int selectedProductId { get; private set; }

    /// <summary>Tells the picker what the form holds, before it is opened.</summary>
    public void GetStart(int selectedId)
    {
        selectedProductId = selectedId;
        Hide();
        ProductTargetSelectorHelper.GetStart();
    }

    public void SetSelected(int id) => GetStart(id);

    /// <summary>The callback gets the code and the name.</summary>
    public void OpenPanel(string key, Action<int, string> onProductTargetSelected)
    {
        this.onProductTargetSelected = onProductTargetSelected;
        SetProductHeader(key);
        Show();
        CreateProductButtonList(GetProductTargetList());
    }

    public void SetProductHeader(string key) => local = key;

    public void CreateProductButtonList(IEnumerable<ProductTargetData> entries) => ShowRows(entries.Select(RowOf));

    public string GetLocationDataLocalizedName(ProductTargetData entry) => isEng ? entry.nameEN : entry.nameTH;

    public void ClearAndSet(int code, string name)
    {
        ClosePanel();
        onProductTargetSelected?.Invoke(code, name);
    }

    public void ClosePanel()
    {
        ClearPanel();
        Hide();
    }

    public override void OnBackPress() => Hide();

    private ProductTargetSelectorRowButton RowOf(ProductTargetData entry)
    {
        var row = new ProductTargetSelectorRowButton { IsChosen = entry.code == selectedProductId };
        row.SetUp(GetLocationDataLocalizedName(entry), entry.code, ClearAndSet);
        return row;
    }
}
