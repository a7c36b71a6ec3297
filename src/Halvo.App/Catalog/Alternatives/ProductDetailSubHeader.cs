/*
 * Lays out a price row above a depth line inside one inner panel, which can be hidden as a whole.
 * Init fills the texts, and the owner may put its own control into the empty slot behind the
 * price.
 */
using Avalonia.Controls;
using Halvo.UI.Controls;
using Halvo.UI.Localization;

namespace Halvo.App.Catalog.Alternatives;

/// <summary>A compact strip with a product's price and depth, and a place for a button right behind the price.</summary>
public sealed class ProductDetailSubHeader : Decorator
{
    private readonly TextLabel priceText = new() { Classes = { "strong" } };
    private readonly TextLabel depthText = new() { Classes = { "secondary" } };
    private readonly StackPanel priceRow = new() { Classes = { "priceRow" } };
    private readonly StackPanel detailPanel = new() { Classes = { "subHeader" } };

    public ProductDetailSubHeader()
    {
        priceRow.Children.AddRange([priceText, calculatePriceRect]);
        detailPanel.Children.AddRange([priceRow, depthText]);
        Child = detailPanel;
    }

    /// <summary>
    /// Empty until the owner gives it a child; it is already in the row, so no layout has to be
    /// rebuilt.
    /// </summary>
    public Decorator calculatePriceRect { get; } = new();

    /// <summary>
    /// The row holds just the price and the slot, so its spacing is exactly the gap between them.
    /// </summary>
    public double priceRectMaginLeft { get => priceRow.Spacing; set => priceRow.Spacing = value; }

    public void Init(float price, string depth)
    {
        priceText.Text = $"Price : {Figures.PerSquareFoot(price)}";
        depthText.Text = $"Depth : {depth} mm.";
    }

    public void SetEnableDetailPanal(bool isEnable) => detailPanel.IsVisible = isEnable;
}
