using Avalonia;
using Avalonia.Controls;

namespace Halvo.UI.Widgets.Lists;

/// <summary>How a list lays out its cells: in rows of equal cells, or one under another, each as tall as it needs.</summary>
public enum CellLayout
{
    Grid,
    Rows,
}

/// <summary>Where a list's cells stand, with controls only for those in sight and a few to each side.</summary>
internal interface ICellPanel
{
    /// <summary>The cells in sight or near it, by the place of the item that each shows.</summary>
    IReadOnlyDictionary<int, Control> Shown { get; }

    Thickness Margin { get; set; }

    /// <summary>How far down the list the item's cell begins.</summary>
    double TopOf(int index);

    /// <summary>Shows this many items afresh.</summary>
    void Reset(int itemCount);
}
