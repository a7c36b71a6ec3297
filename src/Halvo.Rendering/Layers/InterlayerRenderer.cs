/*
 * Gives one sheet of a stack its materials and look. Render notes the layer, picks the look,
 * starts a load for each part and waits. Only then come the low-quality swap, the bend, the
 * exposed keyword and the layer's own values, because a load can replace a part's material and
 * whatever was set on it. SetRenderMode and SetInterlayerscomplication may run before or after the
 * loads end: each stores its state and applies it at once, and DoRender applies that state again.
 */
using System.Globalization;
using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

/// <summary>One film, fabric or other sheet that is laminated between panes or on to one.</summary>
public sealed class InterlayerRenderer : LayerRenderer
{
    private static readonly IReadOnlyList<string> paramVal =
    [
        "_Color", "_MainTex", "_Glossiness", "_GlossMapScale", "_BumpScale", "_BumpMap", "_Parallax", "_ParallaxMap",
        "_OcclusionStrength", "_OcclusionMap", "_EmissionColor", "_EmissionMap",
    ];

    private static readonly IReadOnlyList<string> paramValStro =
        ["_istro", "_Color", "_MainTex", "_BumpMap", "_BumpScale", "_Smoothness", "_Stochastic"];

    private static readonly IReadOnlyList<string> OptimizedKeywords =
        ["_NORMALMAP", "_ALPHAPREMULTIPLY_ON", "_PARALLAXMAP", "_METALLICGLOSSMAP"];

    private bool iscomplicate;
    /// <summary>
    /// Null until the render starts. It is kept so that the look can still be chosen when the stack
    /// turns out to be deep only afterwards.
    /// </summary>
    private Layer? templayer;

    /// <summary>The sheet, which is hidden until it has a render mode.</summary>
    public required SceneObject interlayer { get; init; }

    public required IReadOnlyList<PanePart> parts { get; init; }

    /// <summary>The usual look of a colour film, then that of the Vindel series deep inside a stack.</summary>
    public required IReadOnlyList<SceneObject> sp_part { get; init; }

    /// <summary>Stands in for every fabric's material in low quality.</summary>
    public required Material std_mat { get; init; }

    protected override IEnumerable<MeshRenderer> AllParts => parts;

    public override FrameTask Render(
        Layer layer, float tileX, float tileY, float curveRadius, bool isOptimized, SceneObject? probeObj) =>
        StartTask(DoRender(layer, new Vector2(tileX, tileY), curveRadius, isOptimized));

    public override void RefreshShaderParam(Layer newLayerWithShaderParam) => ParameterDetach(newLayerWithShaderParam);

    public override void SetRenderMode(RenderMode mode)
    {
        interlayer.SetActive(true);
        currentRenderMode = mode;
        ExposeFreeSides();
    }

    public override void SetInterlayerscomplication()
    {
        iscomplicate = true;
        specializeCaseColorFilm();
    }

    private IEnumerable<Wait> DoRender(Layer layer, Vector2 tiling, float curveRadius, bool isOptimized)
    {
        templayer = layer;
        specializeCaseColorFilm();
        AssignRealMaterials(layer, tiling);
        yield return UntilLoaded();

        if (isOptimized && layer.subType == LayerSubType.Fabric)
            ChangeToOptimizedMat();
        SetCurveRadius(curveRadius);
        ExposeFreeSides();
        ParameterDetach(layer);
    }

    /// <summary>
    /// Parts of the hidden look load too, so a later switch between looks needs no further load.
    /// </summary>
    private void AssignRealMaterials(Layer layer, Vector2 tiling)
    {
        var suffix = layer.subType is LayerSubType.Pixel or LayerSubType.Norvel ? "InterF" : "";
        foreach (var part in parts)
            StartLoad(part, layer, suffix, tiling);
    }

    private void ChangeToOptimizedMat()
    {
        foreach (var part in parts)
        {
            // Copying comes first, since it would overwrite the colour and occlusion set below.
            // The alpha is still that of the loaded material, because the part changes over to
            // std_mat only after it is read.
            std_mat.CopyPropertiesFrom(part.Material);
            std_mat.Color = Color.White with { A = part.Material.Color.A };
            std_mat.SetFloat("_OcclusionStrength", 0);
            std_mat.RenderQueue = RenderQueues.Transparent;
            part.Material = std_mat;
            foreach (var keyword in OptimizedKeywords)
                part.Material.EnableKeyword(keyword);
        }
    }

    // The pane under an outermost sheet has given up its reflections, so the sheet must show them.
    private void ExposeFreeSides()
    {
        foreach (var part in parts)
        {
            // A negative Facing means the front. With RearObstructed, front parts get the keyword
            // and back parts lose it.
            var isFree = part.Facing < 0 ? IsFrontFree(currentRenderMode) : IsBackFree(currentRenderMode);
            part.Material.SetKeyword(GlassShaders.ExposedKeyword, isFree);
        }
    }

    private void ParameterDetach(Layer layer)
    {
        // A layer with no _istro, or with 0, takes the ordinary list; 0.5 picks paramValStro,
        // which alone carries _Stochastic and _Smoothness.
        var isStochastic = layer.GetShaderParam("_istro") is FloatShaderParam { value: > 0 };
        LayerValues.Apply(layer, isStochastic ? paramValStro : paramVal, parts);
    }

    private void specializeCaseColorFilm()
    {
        // Both ends count: 196 and 227 pass, while 195, 228 or a code that is not a whole number
        // leave the look as it is.
        if (!iscomplicate || templayer is not { subType: LayerSubType.ColorFilm } film ||
            !int.TryParse(film.code, CultureInfo.InvariantCulture, out var number) || number is < 196 or > 227)
            return;

        var isVindel = film.name.Contains("Vindel", StringComparison.Ordinal);
        sp_part[0].SetActive(!isVindel);
        sp_part[1].SetActive(isVindel);
    }
}
