using Avalonia.Controls;
using Halvo.Core.Enums;
using Halvo.UI.Widgets.Layers;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>One row of the stack list: the layer's position, its face icon and its name.</summary>
public sealed partial class InterLayerObjView : DockPanel
{
    private readonly LayerIndexIconView faces = new();

    public InterLayerObjView() => InitializeComponent();

    public int id { get; private set; }

    public string layerString { get; private set; } = "";

    public void SetUp(int id)
    {
        this.id = id;
        number.Text = $"{id + 1}";
    }

    public void SetText(string text, LayerSubType technique)
    {
        layerString = layerText.Text = text;
        techniqueTypeIcon.Kind = faces.IconKindOf(technique);
    }

    /// <summary>The current layer stands out, paler while it is empty.</summary>
    public void CheckAndChangeColor(int currentIndex)
    {
        var isCurrent = id == currentIndex;
        Classes.Set("current", isCurrent);
        Opacity = isCurrent && layerString.Length == 0 ? 0.5 : 1;
    }
}
