using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Thumbnails;
using static Halvo.App.GlassDesign.Designer.LayerSelectorThumbnailModel;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>Drives the layer grid: what it lists, which cell is marked, and the thumbnails of its cells.</summary>
public sealed class InterlayerSelectorGridController : Component
{
    public required PreviewThumbnailBuilder builder { get; init; }

    public required LayerSelectorListAdapter listAdapter { get; init; }

    public GlassDesignController? glassDesignController { get; private set; }

    /// <summary>The layers shown, in grid order after the Clear and Add cells.</summary>
    public List<Layer> displayingData { get; private set; } = [];

    public LayerSubType currentTechnique { get; private set; }

    public bool hasSelection { get; private set; }

    public int selectionIndex { get; private set; } = -1;

    public bool hasClearButton { get; private set; }

    public bool hasAddButton { get; private set; }

    /// <summary>Raised when the grid can show cells. A grid of this kit can at once.</summary>
    public event Action? initialized;

    public void Init(GlassDesignController controller)
    {
        glassDesignController = controller;
        initialized?.Invoke();
    }

    public bool IsGridInited() => true;

    public void DisplayThumbnailList(
        LayerSubType renderAsTechnique,
        List<Layer> layerDataToDisplay,
        bool hasSelection,
        int selectionIndex,
        Action onClearSelection,
        Action? onAddition,
        bool allowChangeColor)
    {
        if (layerDataToDisplay.Count == 0)
        {
            Log.Warning("LayerSelector: data list is null or empty");
            listAdapter.RemoveAllData();
            listAdapter.ShowErrorPanel(Texts.Get("design_no_layer"));
            return;
        }

        (currentTechnique, displayingData, this.hasSelection, this.selectionIndex) =
            (renderAsTechnique, layerDataToDisplay, hasSelection, selectionIndex);
        (hasClearButton, hasAddButton) = (true, onAddition is not null);
        var leading = (hasAddButton ? 1 : 0) + (hasClearButton ? 1 : 0);
        listAdapter.GenerateGrid(layerDataToDisplay, hasSelection ? leading + selectionIndex : -1, allowChangeColor,
            onClearSelection, onAddition);
    }

    public void SetActiveNoOptionAvailable(bool active)
    {
        if (!active)
        {
            listAdapter.HideErrorPanel();
            return;
        }

        listAdapter.RemoveAllData();
        listAdapter.ShowErrorPanel(Texts.Get("design_no_option"));
    }

    /// <summary>Taps the cell of the layer at this position of the data.</summary>
    public void SelectItem(int indexToSelect) => listAdapter.OnItemClicked(indexToSelect + listAdapter.LeadingCells);

    public void OnItemClicked(int selectedIndex)
    {
        if (selectedIndex >= 0 && selectedIndex < displayingData.Count)
            glassDesignController?.OnSelectLayer(displayingData[selectedIndex], selectedIndex);
    }

    public void OnColorWheelButtonClicked() => glassDesignController?.OpenColorWheel();

    /// <summary>
    /// The picture of a cell: none for Clear and Add, whose icon shows; the photo itself for the photo layer; else the layer's
    /// cached thumbnail, or an empty one that the builder fills when the layer's turn comes.
    /// </summary>
    public Texture? RequestThumbnail(Layer? layer, SelectorType type, Action onFinish)
    {
        if (type != SelectorType.Normal || layer is null)
        {
            onFinish();
            return null;
        }

        if (layer.GetShaderParam(GlassDesignController.MAIN_TEX_PARAM) is TextureShaderParam { value: { } photo })
        {
            onFinish();
            return photo;
        }

        if (builder.IsRenderTextureExist(layer.subType, layer.code))
        {
            // A picture asked for by an earlier grid may still be waiting for its turn.
            var cached = builder.GetTextureByCode(layer.subType, layer.code);
            if (cached.HasPicture)
                onFinish();
            else
                StartTask(FinishWhenDrawn(layer, cached, onFinish));
            return cached;
        }

        return builder.QueueCreateThumbnail(layer, WhileAlive(onFinish), isGlassDesign: true);
    }

    // A picture dropped from the builder's queue is never drawn; the grid that showed it is gone by then.
    private IEnumerable<Wait> FinishWhenDrawn(Layer layer, RenderTexture picture, Action onFinish)
    {
        bool IsDropped() =>
            !builder.IsRenderTextureExist(layer.subType, layer.code) || builder.GetTextureByCode(layer.subType, layer.code) != picture;
        yield return Wait.Until(() => picture.HasPicture || IsDropped());
        if (picture.HasPicture)
            onFinish();
    }
}
