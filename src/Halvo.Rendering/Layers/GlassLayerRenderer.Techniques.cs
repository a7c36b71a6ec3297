using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

public sealed partial class GlassLayerRenderer
{
    private const int OverlayQueue = 3003;

    private static readonly IReadOnlyList<string> paramCoat = ["_Color", "_specular", "_SpecGlossMap", "_reflective", "_MainTex"];
    private static readonly IReadOnlyList<string> paramEffect = ["_FrostTex", "_FrostIntensity", "_FrostClip", "_FrostColorTint"];

    /// <summary>The coat on the back face, as it is seen from the front.</summary>
    public required SceneObject frontCoat_B { get; init; }

    /// <summary>The coat on the back face, as it is seen from behind.</summary>
    public required SceneObject backCoat_B { get; init; }

    /// <summary>The coat on the front face, as it is seen from the front.</summary>
    public required SceneObject frontCoat_F { get; init; }

    /// <summary>The coat on the front face, as it is seen from behind.</summary>
    public required SceneObject backCoat_F { get; init; }

    /// <summary>The frost, as it is seen from the front.</summary>
    public required SceneObject frontEffect { get; init; }

    public required SceneObject backEffect { get; init; }

    /// <summary>The sheet that the Norvel, Dastrel and Corvane techniques lay on the front face.</summary>
    public required SceneObject Norvel { get; init; }

    public required IReadOnlyList<MeshRenderer> coatParts { get; init; }

    public required IReadOnlyList<MeshRenderer> effectParts { get; init; }

    public required IReadOnlyList<MeshRenderer> norvelParts { get; init; }

    /// <summary>The pattern of the coat on the back face.</summary>
    public (Texture? Texture, Vector2 Tiling) GetBackCoatMainTex() =>
        GetBackCoatMat() is { } coat ? (coat.MainTexture, coat.MainTextureScale) : (null, Vector2.One);

    public Material? GetBackCoatMat() => coatParts.FirstOrDefault(part => IsNamed(part, "1_F"))?.Material;

    /// <summary>Loads the layer's coat for both faces at once.</summary>
    public void AssignRealSpoutMaterials(Layer layer, Action<Layer, MeshRenderer>? afterLoad)
    {
        foreach (var part in coatParts)
            Load(part, layer, CoatSuffix(part, face: 1) ?? CoatSuffix(part, face: 2) ?? "", afterLoad);
    }

    private static bool IsCoat(Layer? technique) =>
        technique?.subType is LayerSubType.Spout or LayerSubType.Coated or LayerSubType.FritBack or LayerSubType.FritFront;

    /// <summary>The trade numbers a pane's faces from the back. None for a part that lies on the other face.</summary>
    private static string? CoatSuffix(MeshRenderer part, int face) =>
        IsNamed(part, $"{face}_B") ? $"S{face}_BCoat" : IsNamed(part, $"{face}_F") ? $"S{face}_FCoat" : null;

    private static void CoatDetach(Layer layer, MeshRenderer r) => LayerValues.Apply(layer, paramCoat, [r]);

    private static void EffectDetach(Layer layer, MeshRenderer r) => LayerValues.Apply(layer, paramEffect, [r]);

    /// <summary>A mirror's own silver, unless a technique takes the back face.</summary>
    private void DefalutCoating(Layer glass)
    {
        ShowCoats(isBack: true);
        if (!IsCoat((glass as Glass)?.GetBackTechnique()))
            AssignRealCoatMaterials(glass, null);
    }

    private void ApplyTechniques(Layer layer)
    {
        if ((layer as Glass)?.GetFrontTechnique() is { } front)
            ParameterDetachTechnique(front, isBack: false);
        if ((layer as Glass)?.GetBackTechnique() is { } back)
            ParameterDetachTechnique(back, isBack: true);
    }

    private void ParameterDetachTechnique(Layer technique, bool isBack)
    {
        if (IsCoat(technique))
        {
            var shown = ShowCoats(isBack);
            AssignRealCoatMaterials(technique, (_, _) => shown.ForEach(sheet => CoatDetach(technique, sheet)));
            return;
        }

        switch (technique.subType)
        {
            case LayerSubType.Satin:
                ShowEffects(true);
                AssignRealEffectMaterials(technique);
                break;
            case LayerSubType.Norvel or LayerSubType.Dastrel:
                Norvel.SetActive(true);
                AssignRealNorvelMaterials(technique);
                break;
            case LayerSubType.Corvane:
                Norvel.SetActive(true);
                AssignRealWaveMaterials(technique);
                break;
        }
    }

    private List<MeshRenderer> ShowCoats(bool isBack)
    {
        List<SceneObject> sheets = isBack ? [backCoat_B, frontCoat_B] : [backCoat_F, frontCoat_F];
        sheets.ForEach(sheet => sheet.SetActive(true));
        return [.. coatParts.Where(part => sheets.Contains(part.SceneObject))];
    }

    private void ShowEffects(bool isShown)
    {
        frontEffect.SetActive(isShown);
        backEffect.SetActive(isShown);
    }

    private void AssignRealCoatMaterials(Layer layer, Action<Layer, MeshRenderer>? afterLoad)
    {
        afterLoad += (_, _) => ExposeBackCoat();
        afterLoad += (_, _) => SeeCoatsThroughTheGlass();
        if (!isOptimized)
            afterLoad += (_, _) => setrenderQueueFritFront();

        var face = HalvoTechniqueHelper.IsFrontGlassTechnique(layer.subType) ? 2 : 1;
        foreach (var part in coatParts)
        {
            if (CoatSuffix(part, face) is { } suffix)
                Load(part, layer, suffix, afterLoad);
        }
    }

    private void ExposeBackCoat() =>
        MaterialOf(backCoat_B).SetKeyword(GlassShaders.ExposedKeyword, IsBackFree(currentRenderMode));

    // The rim lies on the front bevel. With no bevel it would stand out beyond the pane's edge.
    private void ShowEtchedRims(bool isShown)
    {
        foreach (var rim in effectParts.Where(part => IsNamed(part, "Sub")))
            rim.SceneObject.SetActive(isShown);
    }

    private void AssignRealEffectMaterials(Layer technique)
    {
        foreach (var part in effectParts)
            Load(part, technique, IsNamed(part, "Sub") ? "1_BEffect" : FrameSuffix(part), EffectDetach);
    }

    private void AssignRealNorvelMaterials(Layer technique)
    {
        var suffix = technique.subType == LayerSubType.Norvel ? "InterF" : "";
        foreach (var part in norvelParts)
            Load(part, technique, suffix, isOptimized ? null : (_, _) => setrenderQueueDastrel());
    }

    private void AssignRealWaveMaterials(Layer technique)
    {
        foreach (var part in norvelParts)
            Load(part, technique, suffix: "");
    }

    private void setrenderQueueFritFront() => MaterialOf(frontCoat_F).RenderQueue = OverlayQueue;

    private void setrenderQueueDastrel() => MaterialOf(Norvel).RenderQueue = OverlayQueue;
}
