/*
 * Shows one LayerSelectorThumbnailModel at a time and reports clicks on the cell and its colour
 * button to the list adapter, with the index it was last given. The adapter sets listAdapter and
 * then calls Show each time it binds the view, so the view may serve different cells in turn.
 * SetLoading can also be called alone when a thumbnail finishes.
 */
using Avalonia.Controls;
using Halvo.UI.Bridge;
using static Halvo.App.GlassDesign.Designer.LayerSelectorThumbnailModel;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>A cell of the layer grid: the layer's rendered thumbnail with its code, and a colour button once it is chosen.</summary>
public sealed partial class LayerSelectorViewHolder : Panel
{
    /// <summary>
    /// Rewritten by each Show; the click handlers read it when clicked, so they report the cell
    /// shown at that moment.
    /// </summary>
    private int cellIndex;

    public LayerSelectorViewHolder()
    {
        InitializeComponent();
        button.Click += (_, click) =>
        {
            // Marks the click as handled so that controls further up do not act on it too.
            click.Handled = true;
            listAdapter?.OnItemClicked(cellIndex);
        };
        colorPickerButton.OnClick(() => listAdapter?.OnColorPickerButtonClicked(cellIndex));
    }

    public LayerSelectorListAdapter? listAdapter { get; set; }

    public string dataCode { get; private set; } = "";

    public LayerSelectorThumbnailModel? Model { get; private set; }

    public void Show(LayerSelectorThumbnailModel model, int index, bool allowChangeColor)
    {
        (Model, cellIndex) = (model, index);
        button.Caption = model.label;
        button.Picture = model.thumbnailImage;
        button.Icon = model.buttonType switch
        {
            SelectorType.Clear => "ban",
            SelectorType.Add => "image",
            _ => null,
        };
        // Clear and Add have no layer, so their code is empty, which hides the code panel, and
        // they never offer the colour button.
        SetUpView(model.data?.code ?? "", model.isSelected, allowChangeColor && model.buttonType == SelectorType.Normal,
            model.isWaitingForTexture);
    }

    public void SetUpView(string interlayerCode, bool isSelected, bool allowChangeColor, bool loading)
    {
        dataCode = interlayerCode;
        interlayerCodeText.Text = interlayerCode;
        codePanel.IsVisible = interlayerCode.Length > 0;
        colorPickerButton.IsVisible = allowChangeColor && isSelected;
        button.IsSelected = isSelected;
        SetLoading(loading);
    }

    public void SetLoading(bool loading) => button.IsLoading = loading;
}
