using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.UI.Controls;

namespace Halvo.UI.Widgets.Layers;

/// <summary>
/// The layers of one glass product as a row of numbered dots, with the code and name of the layer whose dot is tapped
/// and, below them, the note that came with the product.
/// </summary>
public sealed class LayerDetailController : StackPanel
{
    private readonly TextLabel noteLabel = new() { IsVisible = false };
    private bool hasNote = true;

    public LayerDetailController()
    {
        Classes.Add("layerDetail");
        layerCode.Classes.AddRange(["caption", "secondary"]);
        layerName.Classes.Add("heading");
        Children.AddRange([layerIndexPanel, layerCode, layerName, noteLabel]);
        layerIndexPanel.onLayerButtonClicked += DisplayLayerInfo;
    }

    public LayerIndexPanelView layerIndexPanel { get; } = new();

    public TextLabel layerCode { get; } = new();

    public TextLabel layerName { get; } = new();

    /// <summary>None when the view shows no note.</summary>
    public TextLabel? note => hasNote ? noteLabel : null;

    /// <summary>False leaves the note out of the view.</summary>
    public bool HasNote
    {
        get => hasNote;
        set
        {
            hasNote = value;
            noteLabel.IsVisible = value && !string.IsNullOrEmpty(noteLabel.Text);
        }
    }

    /// <summary>The product's layers in display order: each pane followed by its front, then its back technique.</summary>
    public List<Layer> interlayerList { get; private set; } = [];

    /// <summary>Shows the layers of <paramref name="p"/>, the first one selected, and the note when the view has one.</summary>
    public void Init(Product p, string description)
    {
        interlayerList = p.GetSameLevelLayer();
        if (interlayerList.Count > layerIndexPanel.DotCount)
            layerIndexPanel.DotCount = interlayerList.Count;
        layerIndexPanel.SetMaximumLayerCount(interlayerList.Count);
        if (note is { } noteLabel)
        {
            noteLabel.Text = description;
            noteLabel.IsVisible = description.Length > 0;
        }

        DisplayLayerInfo(0);
    }

    public void DisplayLayerInfo(int index)
    {
        if (index < 0 || index >= interlayerList.Count)
        {
            // Nothing to show: a product without layers lists no entry.
            (layerCode.Text, layerName.Text) = ("", "");
            layerIndexPanel.SetCurrentIndexWithPreExistData(-1, -1);
            return;
        }

        var layer = interlayerList[index];
        (layerCode.Text, layerName.Text) = (layer.code, layer.name);
        layerIndexPanel.SetCurrentIndexWithPreExistData(index, interlayerList.Count - 1);
    }
}
