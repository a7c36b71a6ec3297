using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>One cell of the layer grid: a layer, or the Clear or Add cell before them.</summary>
public sealed class LayerSelectorThumbnailModel
{
    public enum SelectorType
    {
        Add = 0,
        Clear = 1,
        Normal = 2,
    }

    /// <summary>None until the cell first comes into sight.</summary>
    public Texture? thumbnailImage { get; set; }

    /// <summary>None for Clear and Add.</summary>
    public Layer? data { get; init; }

    public bool isSelected { get; set; }

    public string label { get; init; } = "";

    public SelectorType buttonType { get; init; } = SelectorType.Normal;

    public bool isWaitingForTexture { get; set; }

    /// <summary>The cell view showing this model, or none.</summary>
    public LayerSelectorViewHolder? displayingCell { get; set; }
}
