/*
 * Fills the grid for the chosen tab and applies the photo, colour and stretch mode to the current
 * slot. SelectTechnique is the centre: it records currentTechnique, gathers the layers allowed for
 * it and puts the photo layer first where the technique takes one. A new photo goes through the
 * same display and is then chosen by OnSelectLayer. Colour and stretch mode are written to both
 * the slot and its layer, so that they outlast a change of layer.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;

namespace Halvo.App.GlassDesign.Designer;

// The tabs and grid that feed the current slot, the photo layer, and the colour and stretch mode of a Pixel or Norvel layer.
public sealed partial class GlassDesignController
{
    public static bool IsTechniqueValidForCustomTexture(LayerSubType technique) =>
        technique is LayerSubType.FritBack or LayerSubType.Norvel or LayerSubType.FritFront or LayerSubType.Pixel;

    public static bool IsTechniqueValidForCustomColor(LayerSubType technique) => technique is LayerSubType.Pixel or LayerSubType.Norvel;

    public void SelectTechnique(LayerSubType technique, bool snapToSelctedTech)
    {
        thumbnailBuilder.ClearThumbnailRenderQueue();
        // Set before GetCustomLayerCode is called below, which reads it.
        currentTechnique = technique;
        techniqueSelectorPanel.SetSelectTechnique(technique, snapToSelctedTech);
        var data = dataGrouper.GetAppropriateDataOfTechnique(technique, allowTechniqueInCurrentLayer);
        var takesPhoto = IsTechniqueValidForCustomTexture(technique);
        if (takesPhoto && customTextureLayer is { } photo)
        {
            (photo.subType, photo.code) = (technique, GetCustomLayerCode());
            // The one photo layer is given the type and code of the tab it is shown on. A slot
            // filled from it holds a copy, so it keeps the type it was chosen with.
            data.Insert(0, photo);
        }

        // Only a grid that shows the photo offers to take it away.
        View.clearPhotoButton.IsVisible = takesPhoto && customTextureLayer is not null;

        // Marked by what the slot holds, not by its stored position, which another list may give to another layer.
        var marked = CurrentSlot is { } slot && GlassDesignTechniqueTabDataGrouper.TabOf(slot.layer.subType)
            == GlassDesignTechniqueTabDataGrouper.TabOf(technique)
            ? data.FindIndex(layer => layer.subType == slot.layer.subType && layer.code == slot.layer.code)
            : -1;
        // No match gives -1, and the grid is then shown without a selection.
        listController.DisplayThumbnailList(technique, data, marked >= 0, marked, OnClearSelection,
            takesPhoto ? OnAddition : null, IsTechniqueValidForCustomColor(technique));
    }

    public void OnAddition() => addPhotoController.OpenPanel(cropToSquare: true);

    /// <summary>A photo from the gallery or the camera becomes the pattern of a layer of the current tab.</summary>
    public void ChangeCurrentLayerTexture(Texture2D photo)
    {
        // The tab may have changed to one that takes no photo by the time the picture arrives.
        if (!IsTechniqueValidForCustomTexture(currentTechnique))
            return;

        var layer = new Layer(LayerType.Interlayer, currentTechnique)
        {
            code = GetCustomLayerCode(),
            name = CUSTOM_TEXTURE_LAYER_NAME,
            tileX = 1,
            tileY = 1,
            stretchMode = GraphicStretchMode.Tile,
        };
        layer.AddShaderParam(MAIN_TEX_PARAM, new TextureShaderParam(MAIN_TEX_PARAM, ShaderParamType.Texture, photo));
        customTextureLayer = layer;
        View.clearPhotoButton.IsVisible = true;

        var data = dataGrouper.GetAppropriateDataOfTechnique(currentTechnique, allowTechniqueInCurrentLayer);
        data.Insert(0, layer);
        listController.DisplayThumbnailList(currentTechnique, data, hasSelection: true, selectionIndex: 0, OnClearSelection,
            OnAddition, IsTechniqueValidForCustomColor(currentTechnique));
        // The photo was inserted at the front of the list, hence position 0.
        OnSelectLayer(layer, 0);
    }

    /// <summary>Drops the photo layer from the grids. A slot that holds it keeps its own copy.</summary>
    public void ClearCustomTexture()
    {
        // Must be cleared before SelectTechnique, which would otherwise insert the photo again.
        customTextureLayer = null;
        View.clearPhotoButton.IsVisible = false;
        SelectTechnique(currentTechnique, snapToSelctedTech: false);
    }

    public string GetCustomLayerCode() => currentTechnique switch
    {
        LayerSubType.FritBack => CUSTOM_TEXTURE_LAYER_FRIT_BACK_CODE,
        LayerSubType.FritFront => CUSTOM_TEXTURE_LAYER_FRIT_FRONT_CODE,
        LayerSubType.Norvel => CUSTOM_TEXTURE_LAYER_NORVEL_CODE,
        _ => "",
    };

    public void OpenColorWheel()
    {
        if (CurrentSlot is { } slot)
            colorPicker.OpenPanel(slot.customColor, slot.layer.stretchMode);
    }

    public void ChangeCurrentLayerColor(Color color)
    {
        if (CurrentSlot is not { } slot)
            return;

        ApplyColour(slot, color);
        MarkChanged();
        // A colour only changes a shader parameter, so the renderer refreshes that; a new stretch
        // mode draws the whole stack again.
        productRenderer.RefreshShaderParam(GetDesignProduct());
    }

    public void SetCurrentLayerTextureMode(GraphicStretchMode mode)
    {
        if (CurrentSlot is not { } slot)
            return;

        ApplyStretchMode(slot, mode);
        MarkChanged();
        RenderDesign();
    }

    /// <summary>
    /// The slot's copy of the colour lets OnSelectLayer give it to the next layer chosen, and the
    /// shader parameter makes it visible on this one.
    /// </summary>
    private static void ApplyColour(SelectionData slot, Color color)
    {
        (slot.customColor, slot.useCustomColor) = (color, true);
        slot.layer.AddShaderParam(COLOR_PARAM, new ColorShaderParam(COLOR_PARAM, ShaderParamType.Color, color));
    }

    private static void ApplyStretchMode(SelectionData slot, GraphicStretchMode mode)
    {
        (slot.layer.stretchMode, slot.layer.useCustomStretchMode) = (mode, true);
        (slot.customStretchMode, slot.useCustomStretchMode) = (mode, true);
    }
}
