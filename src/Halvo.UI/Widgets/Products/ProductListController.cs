using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.Core.Loaders;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Widgets.Panels;

namespace Halvo.UI.Widgets.Products;

/// <summary>The grid of product cards that every list of products is shown in.</summary>
public sealed class ProductListController : Panel
{
    internal const string ClearCaptionKey = "clear_glass_button";

    private readonly ListStatusView status = new();
    private ProductThumbnailLoader thumbnailLoader = new ProductThumbnailLoaderAssetPackageStrategy();

    public ProductListController()
    {
        gridAdapter = new ProductListGridAdapter(this, status);
        Children.AddRange([gridAdapter, status]);
    }

    /// <summary>A product was tapped; the index counts products, not cards.</summary>
    public event Action<Product, int>? onItemSelect;

    public enum Source
    {
        DeviceDB,
        AssetPackage,
    }

    public ProductListGridAdapter gridAdapter { get; }

    /// <summary>How many columns the grid has at the least.</summary>
    public int Columns { get => gridAdapter.Columns; set => gridAdapter.Columns = value; }

    /// <summary>The room around the cards.</summary>
    public Avalonia.Thickness Inset { get => gridAdapter.Inset; set => gridAdapter.Inset = value; }

    public IReadOnlyList<Product> currentData { get; private set; } = [];

    public bool showSelectedMark { get; set; }

    /// <summary>In place of the icon on the card that clears the selection.</summary>
    public Texture2D? clearButtonTexture { get; set; }

    /// <summary>In place of the icon on the card that leads to more.</summary>
    public Texture2D? gotoTexture { get; set; }

    public Source ThumbnailSource
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            thumbnailLoader = value == Source.DeviceDB
                ? new ProductThumbnailLoaderDeviceDBStrategy()
                : new ProductThumbnailLoaderAssetPackageStrategy();
        }
    } = Source.AssetPackage;

    /// <summary>A clear action adds a card in front of the products, and a go-to action one after them.</summary>
    public void DisplayData(
        IReadOnlyList<Product> data,
        int selectedIndex = -1,
        Action? onClearSelection = null,
        Action? onFinish = null,
        Action? onGotoSomething = null)
    {
        currentData = data;
        gridAdapter.GenerateGrid(data, selectedIndex, onClearSelection, onFinish, onGotoSomething);
    }

    public void ClearAndShowNoDataPanel(string text) => gridAdapter.ClearAndShowNoDataPanel(text);

    /// <summary>For a grid that shows list after list, and would otherwise end up holding every thumbnail there is.</summary>
    public void ClearThumbnailCache() => thumbnailLoader.ClearAllTexCache();

    public void ShowLoading()
    {
        gridAdapter.SetItems([]);
        status.ShowLoading();
    }

    public void ShowFailed(Action retry, string key = "list_failed")
    {
        gridAdapter.SetItems([]);
        status.ShowFailed(retry, key);
    }

    public void ScrollTo(int index, bool smooth)
    {
        if (smooth)
            gridAdapter.SmoothScrollTo(index, seconds: 0.5f);
        else
            gridAdapter.ScrollTo(index, viewportShare: 0.5);
    }

    public void ScrollToTop(bool smooth) => gridAdapter.ScrollToTop(smooth);

    /// <summary>0 at the top, 1 at the end.</summary>
    public double GetNormalizePosition() => gridAdapter.GetNormalizedPosition();

    public void SetNormalizePosition(double position) => gridAdapter.SetNormalizedPosition(position);

    public void StopMovement() => gridAdapter.StopMovement();

    public void SelectItem(int index) => onItemSelect?.Invoke(currentData[index], index);

    public void RequestThumbnail(Product? product, string label, Action<Texture2D?> callback)
    {
        if (product is not null)
            thumbnailLoader.GetProductThumbnail(product, callback);
        else
            callback(label == Texts.Get(ClearCaptionKey) ? clearButtonTexture : gotoTexture);
    }
}
