/*
 * Lays out one row of equally wide cards in a single-row UniformGrid, whose height is worked out
 * from the width and not from the cards.
 */
using Avalonia;
using Avalonia.Controls.Primitives;

namespace Halvo.App.Catalog.Groups;

/// <summary>A row of cards in the grouped grid. It keeps its height while it holds none.</summary>
public sealed class CatalogHomeCellGroupViewsHolder : UniformGrid
{
    public CatalogHomeCellGroupViewsHolder(int cellsPerRow) => (Rows, Columns, ColumnSpacing) = (1, cellsPerRow, 12);

    public List<CatalogHomeCellViewsHolder> TakeCards()
    {
        // Copied before Clear, which would otherwise leave nothing to return.
        List<CatalogHomeCellViewsHolder> taken = [.. Children.Cast<CatalogHomeCellViewsHolder>()];
        Children.Clear();
        return taken;
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        // With two columns, a width of 536 gives (536 - 12) / 2 = 262 a card, and a row 262 + 52 =
        // 314 high. Max keeps a width smaller than the gaps from giving a negative side.
        var side = (availableSize.Width - ColumnSpacing * (Columns - 1)) / Columns;
        var size = availableSize.WithHeight(Math.Max(side, 0) + ProductGroupButtonView.CaptionHeight);
        base.MeasureOverride(size);
        return size;
    }
}
