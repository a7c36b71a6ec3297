using Avalonia.Controls;
using Avalonia.Media;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.UI.Controls;

namespace Halvo.UI.Widgets.Layers;

/// <summary>
/// Beside the layer dots: a small picture of the stack with the current position marked, and the current layer's name
/// with an icon for a pane, a front face or a back face.
/// </summary>
public sealed class LayerIndexIconView : StackPanel
{
    public LayerIndexIconView()
    {
        Classes.Add("layerIcon");
        selectedSprites = StackPicture.All(5, selected: true);
        notSelectedSprites = StackPicture.All(5, selected: false);
        layerText.Classes.Add("line");
        Children.AddRange([selfImage, techniqueTypeIcon, layerText]);
        EvaluateSprite(0, false);
    }

    public Image selfImage { get; } = new();

    public TextLabel layerText { get; } = new();

    public Icon techniqueTypeIcon { get; } = new() { Size = 20 };

    /// <summary>The side of the picture of the stack.</summary>
    public double PictureSize
    {
        get => selfImage.Width;
        set => (selfImage.Width, selfImage.Height) = (value, value);
    }

    public double NameMaxWidth { get => layerText.MaxWidth; set => layerText.MaxWidth = value; }

    /// <summary>Icon kinds for a technique on the front face, for a pane, and for the back face.</summary>
    public string frontMode { get; set; } = "eye";

    public string glassMode { get; set; } = "layers";

    public string backMode { get; set; } = "eye-off";

    /// <summary>One picture a position, for a done position and for an open one.</summary>
    public IReadOnlyList<IImage> selectedSprites { get; set; }

    public IReadOnlyList<IImage> notSelectedSprites { get; set; }

    public int currentIndex { get; private set; }

    public void EvaluateSprite(int index, bool hasSelected)
    {
        currentIndex = index;
        if (index < 0 || index >= selectedSprites.Count || index >= notSelectedSprites.Count)
        {
            Log.Warning("Invalid layer index set");
            return;
        }

        selfImage.Source = hasSelected ? selectedSprites[index] : notSelectedSprites[index];
    }

    public void SetCurrentIndexSelected(bool hasSelected) => EvaluateSprite(currentIndex, hasSelected);

    public void SetCurrentLayerInfo(string layerName, LayerSubType technique)
    {
        layerText.Text = layerName;
        techniqueTypeIcon.Kind = IconKindOf(technique);
    }

    /// <summary>A pane, a layer seen from the front (front, laminate and face-laminate techniques), or the back face.</summary>
    public string IconKindOf(LayerSubType technique) => technique switch
    {
        LayerSubType.Normal or LayerSubType.Special => glassMode,
        _ when HalvoTechniqueHelper.IsFrontGlassTechnique(technique) || HalvoTechniqueHelper.IsFaceLaminateJob(technique)
               || HalvoTechniqueHelper.IsLaminateJob(technique) => frontMode,
        _ => backMode,
    };
}
