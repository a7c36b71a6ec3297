using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>One filled slot of the stack: its own copy of the chosen layer, and what the user picked for it.</summary>
public sealed class SelectionData(Layer layer, LayerSubType selectedType, int dataIndex, Color customColor)
{
    public SelectionData(Layer layer, LayerSubType selectedType, int dataIndex) : this(layer, selectedType, dataIndex, Color.White) { }

    public Layer layer { get; set; } = layer;

    public LayerSubType selectedType { get; set; } = selectedType;

    /// <summary>The layer's position in its tab's grid data; -1 when it has none.</summary>
    public int dataIndex { get; set; } = dataIndex;

    public bool useCustomColor { get; set; }

    public Color customColor { get; set; } = customColor;

    public bool useCustomStretchMode { get; set; }

    public GraphicStretchMode customStretchMode { get; set; }
}
