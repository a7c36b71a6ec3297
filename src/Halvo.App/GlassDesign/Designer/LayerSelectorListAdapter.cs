/*
 * Turns a list of layers into grid cells, tracks the one selected cell and routes clicks to the
 * callbacks or the layer controller. GenerateGrid replaces the cells, the callbacks and the
 * selection together. UpdateCell binds a model to a view and asks the controller for its thumbnail
 * the first time it is needed. Indices here count the Clear and Add cells, while the controller's
 * OnItemClicked takes a position among the layers. The grid and the error panel take turns being
 * visible.
 */
using Halvo.App.Dialogs;
using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.UI.Widgets.Lists;
using Halvo.UI.Widgets.Panels;
using static Halvo.App.GlassDesign.Designer.LayerSelectorThumbnailModel;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>The grid of a tab's layers, after a Clear cell and, for a photo technique, an Add cell.</summary>
public sealed class LayerSelectorListAdapter : ListAdapter<LayerSelectorViewHolder, LayerSelectorThumbnailModel>
{
    /// <summary>Shown in the grid's place.</summary>
    public ListStatusView? errorPanel { get; set; }

    /// <summary>
    /// Index among all cells, or -1 for none. MakeItemSelected keeps it in step with the isSelected
    /// flag of the models.
    /// </summary>
    public int selectedItemIndex { get; private set; } = -1;

    public Action? onClearSelection { get; private set; }

    public Action? onAddition { get; private set; }

    public bool allowChangeColor { get; private set; }

    public InterlayerSelectorGridController? layerController { get; set; }

    /// <summary>How many cells come before the layers.</summary>
    public int LeadingCells => Data.Count(cell => cell.buttonType != SelectorType.Normal);

    /// <summary>
    /// The selectedIndex counts the leading cells: with Clear and Add present, the layer at
    /// position 3 is cell 5. Pass -1 for no selection.
    /// </summary>
    public void GenerateGrid(
        IReadOnlyList<Layer> layers, int selectedIndex, bool allowChangeColor, Action? onClearSelection, Action? onAddition)
    {
        HideErrorPanel();
        this.allowChangeColor = allowChangeColor;
        selectedItemIndex = -1;
        (this.onClearSelection, this.onAddition) = (onClearSelection, onAddition);
        List<LayerSelectorThumbnailModel> models = [.. layers.Select(layer => new LayerSelectorThumbnailModel { data = layer, label = layer.name })];
        if (onAddition is not null)
            models.Insert(0, new() { buttonType = SelectorType.Add, label = Texts.Get("design_add_photo") });
        // Inserted after Add, also at 0, so Clear comes first, Add second and the layers follow.
        if (onClearSelection is not null)
            models.Insert(0, new() { buttonType = SelectorType.Clear, label = Texts.Get("design_clear") });
        SetItems(models);
        MakeItemSelected(selectedIndex);
        // With no selection the index is -1, which is raised to 0 so that the grid goes to its
        // start.
        ScrollTo(Math.Max(selectedIndex, 0), viewportShare: 0.1);
    }

    public void OnItemClicked(int itemIndex)
    {
        if (itemIndex < 0 || itemIndex >= Data.Count)
            return;

        switch (Data[itemIndex].buttonType)
        {
            case SelectorType.Add:
                // Add and Clear are actions, so they drop the selection instead of taking it, and
                // do so before the callback runs.
                MakeItemSelected(-1);
                onAddition?.Invoke();
                break;
            case SelectorType.Clear:
                MakeItemSelected(-1);
                onClearSelection?.Invoke();
                break;
            default:
                MakeItemSelected(itemIndex);
                // Back to a position among the layers: cell 5 after two leading cells is layer 3.
                layerController?.OnItemClicked(itemIndex - LeadingCells);
                break;
        }

        RefreshCells();
    }

    public void OnColorPickerButtonClicked(int itemIndex)
    {
        // Only the selected cell opens the wheel, as the colour chosen there applies to the
        // current layer.
        if (itemIndex == selectedItemIndex && itemIndex >= 0)
            layerController?.glassDesignController?.OpenColorWheel();
    }

    /// <summary>
    /// An index outside the data, such as -1, just clears the selection.
    /// </summary>
    public void MakeItemSelected(int index)
    {
        // The old index is checked as well, since the data may have become shorter since it was
        // set.
        if (selectedItemIndex >= 0 && selectedItemIndex < Data.Count)
            Data[selectedItemIndex].isSelected = false;
        selectedItemIndex = -1;
        if (index >= 0 && index < Data.Count)
        {
            Data[index].isSelected = true;
            selectedItemIndex = index;
        }

        RefreshCells();
    }

    public void ShowErrorPanel(string text)
    {
        errorPanel?.ShowMessage(text);
        IsVisible = false;
    }

    public void ShowFailed(long code, Action retry)
    {
        RemoveAllData();
        errorPanel?.ShowFailed(code, retry, "design_options_failed");
        IsVisible = false;
    }

    public void HideErrorPanel()
    {
        errorPanel?.Hide();
        IsVisible = true;
    }

    public void RemoveAllData()
    {
        selectedItemIndex = -1;
        SetItems([]);
    }

    /// <summary>
    /// Unlinks the models from their views, so a thumbnail that finishes late does not change a
    /// view that now shows another model.
    /// </summary>
    protected override void OnItemsLeaving(IReadOnlyList<LayerSelectorThumbnailModel> leaving)
    {
        foreach (var model in leaving)
            model.displayingCell = null;
    }

    protected override void UpdateCell(LayerSelectorViewHolder cell, int index)
    {
        // A view that is used again forgets the model it showed.
        if (cell.Model is { } shown && shown.displayingCell == cell)
            shown.displayingCell = null;

        var model = Data[index];
        cell.listAdapter = this;
        model.displayingCell = cell;
        // The waiting flag stops a second request while one is pending. Clear and Add never get a
        // picture, so they ask again at each update and are answered at once.
        if (model.thumbnailImage is null && !model.isWaitingForTexture && layerController is not null)
        {
            // Set before the request, because RequestThumbnail may call back before it returns;
            // set afterwards, the flag would stay true and the cell would keep its loading look.
            model.isWaitingForTexture = true;
            model.thumbnailImage = layerController.RequestThumbnail(model.data, model.buttonType, () =>
            {
                model.isWaitingForTexture = false;
                // Looks up the view at the time of finishing, since the model may by then be shown
                // by another view or by none.
                model.displayingCell?.SetLoading(false);
            });
        }

        cell.Show(model, index, allowChangeColor);
    }
}
