/*
 * Checks the row layout of a list adapter with a small list of texts: rows follow one another,
 * grow with wrapped text and take new items after a reset. The nested list exposes its shown
 * cells, so the test can find one by the start of its text and measure where it stands.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.UI.Widgets.Lists;

namespace Halvo.App.Tests.Widgets;

public sealed class RowListTests : WidgetTest
{
    [Fact]
    public void Rows_stand_one_under_another_as_tall_as_their_text_and_show_new_items_after_a_reset()
    {
        var rows = Show(new Rows { Width = 300, Height = 600 });
        rows.SetItems(["short", string.Join(' ', Enumerable.Repeat("a long line that wraps", 12)), "last"]);
        App.Shows("short", "last");
        var (first, second, third) = (rows.CellOf("short"), rows.CellOf("a long line"), rows.CellOf("last"));
        Assert.True(second.Bounds.Height > 2 * first.Bounds.Height);
        // The third row starts where the second ends, within one unit for rounding.
        Assert.Equal(TopOf(second, rows) + second.Bounds.Height, TopOf(third, rows), 1.0);

        // As many items again: each row must show its new item, not keep the old one.
        rows.SetItems(["one", "two", "three"]);
        App.Shows("one", "two", "three").Lacks("short");
        Assert.Equal(3, rows.Shown.Count());
    }

    /// <summary>
    /// TranslatePoint gives null for controls without a common root, so the cell must be in the
    /// list's tree.
    /// </summary>
    private static double TopOf(Control cell, Control list) => cell.TranslatePoint(default, list)!.Value.Y;

    private sealed class Rows() : ListAdapter<TextBlock, string>(CellLayout.Rows)
    {
        public IEnumerable<TextBlock> Shown => ShownCells;

        public TextBlock CellOf(string start) => ShownCells.Single(cell => cell.Text!.StartsWith(start, StringComparison.Ordinal));

        /// <summary>
        /// Without wrapping the long text would stay on one line and its row would be no taller
        /// than the others.
        /// </summary>
        protected override void UpdateCell(TextBlock cell, int index) =>
            (cell.Text, cell.TextWrapping) = (Data[index], Avalonia.Media.TextWrapping.Wrap);
    }
}
