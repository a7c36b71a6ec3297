using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;

namespace Halvo.UI.Widgets.Products;

/// <summary>One card of a product grid.</summary>
public sealed class ProductListModel
{
    public enum ButtonType
    {
        Product,
        Clear,
        GotoPage,
    }

    public required string label { get; init; }

    public ButtonType buttonType { get; init; }

    /// <summary>None on a card that is not a product's.</summary>
    public Product? data { get; init; }

    public bool isSelected { get; set; }

    public Texture2D? thumbnailImage { get; set; }

    public bool loading { get; set; }
}
