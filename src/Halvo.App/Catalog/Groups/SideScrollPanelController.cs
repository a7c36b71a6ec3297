/*
 * Builds the side bar and keeps one of its buttons marked. InitSidePanel gives each button the
 * grid row of its sub-series' header, worked out from the group counts and the cells per row. A
 * tap marks the button and raises onSideScrollIndexChange with that row, while
 * SetSelectedSubSeries only moves the mark, so following the grid does not make it scroll.
 */
using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.UI.Controls;

namespace Halvo.App.Catalog.Groups;

/// <summary>The side bar: a button for each sub-series, which leads to its header in the grid.</summary>
public sealed class SideScrollPanelController : StackPanel
{
    /// <summary>
    /// Finds the button of the sub-series that the grid reports, and is filled and cleared together
    /// with Children.
    /// </summary>
    private readonly Dictionary<SubSeries, SidePanelButtonController> subSeriesButtonMapper = [];

    /// <summary>The user asked for this row of the grid.</summary>
    public event Action<int>? onSideScrollIndexChange;

    public SidePanelButtonController? currentlySelected { get; private set; }

    /// <summary>The rows that so many groups take.</summary>
    public static int CalculateProductLine(int products, int cellsPerRow = 2) => (products + cellsPerRow - 1) / cellsPerRow;

    public void InitSidePanel(List<SubSeries>? subSeries, int cellsPerRow = 2)
    {
        // Null leaves the present buttons as they are; an empty list clears them.
        if (subSeries is null)
        {
            Log.Warning("Can't init catalog side bar. sub series is null!");
            return;
        }

        ClearPanel();
        var headerRow = 0;
        foreach (var part in subSeries)
        {
            var button = subSeriesButtonMapper[part] = new SidePanelButtonController();
            button.SetUp(this, part.name, headerRow);
            Children.Add(button);
            // One row for the header, plus the rows of its groups. At two cells a row, parts of 3
            // and 4 groups put the headers at rows 0, 3 and 6, since 1 + 2 rows follow each time.
            // A part without groups takes its header row alone. This must agree with how
            // CatalogHomeGridDataUtil pads the cells, or the buttons would lead to the wrong rows.
            headerRow += 1 + CalculateProductLine(part.productGroups.Count, cellsPerRow);
        }

        if (subSeries is [var first, ..])
            SetSelectedSubSeries(first);
    }

    public void ClearPanel()
    {
        Children.Clear();
        subSeriesButtonMapper.Clear();
        currentlySelected = null;
    }

    public void OnButtonClicked(SidePanelButtonController button)
    {
        Select(button);
        onSideScrollIndexChange?.Invoke(button.buttonIndex);
    }

    /// <summary>
    /// A sub-series that has no button is ignored and the mark stays where it was.
    /// </summary>
    public void SetSelectedSubSeries(SubSeries subseries)
    {
        if (subSeriesButtonMapper.TryGetValue(subseries, out var button))
            Select(button);
    }

    /// <summary>
    /// Buttons are compared by row. Each header is at least one row below the last, so no two share
    /// a number and only one is marked.
    /// </summary>
    private void Select(SidePanelButtonController selected)
    {
        currentlySelected = selected;
        foreach (var button in subSeriesButtonMapper.Values)
            button.UpdateSelf(selected.buttonIndex);
    }
}

/// <summary>
/// A button that knows its row and its bar, and leaves the choice of the marked one to the bar.
/// </summary>
public sealed class SidePanelButtonController : Button
{
    private SideScrollPanelController? controller;

    public TextLabel buttonTitle { get; } = new() { Classes = { "caption", "line" } };

    /// <summary>The row of the grid that it leads to.</summary>
    public int buttonIndex { get; private set; }

    protected override Type StyleKeyOverride => typeof(Button);

    /// <summary>The bar is narrow: only the name's first word is shown.</summary>
    public void SetUp(SideScrollPanelController controller, string name, int index)
    {
        (this.controller, buttonIndex, Content) = (controller, index, buttonTitle);
        // "Clear Glass" becomes "Clear". Split returns at least one part even for an empty name,
        // so the index holds.
        buttonTitle.Text = name.Split(' ')[0];
    }

    public void Clicked() => controller?.OnButtonClicked(this);

    public void SetSelected(bool isSelected) => Classes.Set("current", isSelected);

    public void UpdateSelf(int index) => SetSelected(index == buttonIndex);

    protected override void OnClick() => Clicked();
}
