using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

/// <summary>One pane of a stack, with the techniques on its two faces. A part's name says which material it loads.</summary>
public sealed partial class GlassLayerRenderer : LayerRenderer
{
    private static readonly IReadOnlyList<string> paramVal =
    [
        "_Color", "_SpecColor", "_SpecGlossMap", "_BumpMap", "_BumpScale", "_RefractionAmount", "_AffectsRefraction",
        "_AffectsColor", "_INMin", "_INMiddle", "_INMax", "_OUTMin", "_OUTMax",
        "_INMinCOLOR", "_INMiddleCOLOR", "_INMaxCOLOR", "_OUTMinCOLOR", "_OUTMaxCOLOR",
    ];

    /// <summary>A part loads the material of the first row whose word is in its name. Low quality takes the light form.</summary>
    private static readonly IReadOnlyList<(string Word, string Suffix, bool HasLightForm)> Suffixes =
    [
        ("FrontLean", "Lean_Frame", true),
        ("Front", "Front_Frame", true),
        ("Mid", "Mid_Frame", true),
        ("BackLean", "Lean_Frame", true),
        ("Back", "Back_Frame", true),
        ("Hidden", "Hidden_Frame", true),
        ("FEffect", "1_FEffect", false),
        ("BEffect", "1_FEffect", false),
        ("Sub", "1_BEffect", false),
        ("", "", false),
    ];

    private bool isOptimized;
    private float thickness = PaneThickness.Usual;
    private SceneObject? localProbeObj;
    private Vector2 tileMultiplier = Vector2.One;

    /// <summary>The bevels, which only a face without a neighbour has.</summary>
    public required SceneObject leanFront { get; init; }

    public required SceneObject leanBack { get; init; }

    public required SceneObject faceFront { get; init; }

    public required SceneObject faceBack { get; init; }

    /// <summary>The band between the bevels. It grows into the place of a bevel that is hidden.</summary>
    public required SceneObject midFrame { get; init; }

    public Vector3 midFrameScale { get; init; } = new(1.073042f, 1, 1);

    public Vector3 midFrameScaleExpanded { get; init; } = new(0.8820869f, 1, 1);

    public Vector3 midFrameScaleMax { get; init; } = new(1.073042f, 1, 1);

    public Vector3 midFramePosExpandOffset { get; init; } = new(0, 0, 0.004f);

    public Vector3 midFramePos { get; init; } = new(0, 0, 0.0066f);

    public Vector3 faceFrontBackScaleExpanded { get; init; } = new(Pane.FaceToFullSize);

    public Vector3 faceFrontBackScale { get; init; } = Vector3.One;

    /// <summary>The faces, the bevels and the band.</summary>
    public required IReadOnlyList<MeshRenderer> parts { get; init; }

    /// <summary>Shown when the front face has a relief.</summary>
    public required IReadOnlyList<MeshRenderer> tessalineParts { get; init; }

    protected override IEnumerable<MeshRenderer> AllParts =>
        [.. parts, .. coatParts, .. effectParts, .. norvelParts, .. tessalineParts];

    public override FrameTask Render(
        Layer layer, float tileX, float tileY, float curveRadius, bool isOptimized, SceneObject? probeObj)
    {
        this.isOptimized = isOptimized;
        localProbeObj = probeObj;
        tileMultiplier = new Vector2(tileX, tileY);
        return StartTask(DoRender(layer, curveRadius));
    }

    /// <summary>The pane's own values change at once; the techniques load their materials again.</summary>
    public override void RefreshShaderParam(Layer newLayerWithShaderParam)
    {
        ParameterDetachGlass(newLayerWithShaderParam);
        ApplyTechniques(newLayerWithShaderParam);
    }

    public override void SetRenderMode(RenderMode mode)
    {
        leanFront.SetActive(IsFrontFree(mode));
        leanBack.SetActive(IsBackFree(mode));
        ShowEtchedRims(IsFrontFree(mode));
        faceFront.Transform.LocalScale = IsFrontFree(mode) ? faceFrontBackScale : faceFrontBackScaleExpanded;
        faceBack.Transform.LocalScale = IsBackFree(mode) ? faceFrontBackScale : faceFrontBackScaleExpanded;
        (midFrame.Transform.LocalScale, midFrame.Transform.LocalPosition) = mode switch
        {
            RenderMode.FrontObstructed => (midFrameScaleExpanded, midFramePos - midFramePosExpandOffset),
            RenderMode.RearObstructed => (midFrameScaleExpanded, midFramePos + midFramePosExpandOffset),
            RenderMode.BothObstructed => (midFrameScaleMax, midFramePos),
            _ => (midFrameScale, midFramePos),
        };

        if (mode != currentRenderMode)
            StartTask(RefreshFrontBackFrame(mode));
        currentRenderMode = mode;
    }

    /// <summary>How thick the pane is, in millimetres: its tint deepens with it. Its object's depth scale draws it so thick.</summary>
    public void SetThickness(float millimetres)
    {
        thickness = millimetres;
        ApplyThickness();
    }

    /// <summary>Switches the reflections of the front face. One that lies against a neighbour has none either way.</summary>
    public void SetActiveGlassReflection(bool isActive) =>
        SetReflections(MaterialOf(faceFront), isActive && IsFrontFree(currentRenderMode));

    private static Material MaterialOf(SceneObject sheet) => sheet.Get<MeshRenderer>()!.Material;

    private static bool IsNamed(MeshRenderer part, string word) => part.SceneObject.Name.Contains(word, StringComparison.Ordinal);

    private static void SetReflections(Material face, bool isOn)
    {
        face.SetKeyword(GlassShaders.NoReflectionsKeyword, !isOn);
        face.SetFloat("_GlossyReflections", isOn ? 1 : 0);
    }

    private IEnumerable<Wait> DoRender(Layer layer, float curveRadius)
    {
        AssignRealGlassMaterials(layer);
        if (layer.subType == LayerSubType.Special)
            DefalutCoating(layer);
        else if (layer is Glass glass && glass.GetAppliedTechniqueCount() == 0)
            AssignRealCoatMaterials(layer, null); // As a pane with techniques does; the sheets stay hidden.
        ApplyTechniques(layer);
        yield return UntilLoaded();

        SetCurveRadius(curveRadius);
        ParameterDetachGlass(layer);
    }

    private IEnumerable<Wait> RefreshFrontBackFrame(RenderMode mode)
    {
        if (getMaterialTaskRunningCount > 0)
            yield return UntilLoaded();

        SetReflections(MaterialOf(faceFront), IsFrontFree(mode));
        SetReflections(MaterialOf(faceBack), IsBackFree(mode));
    }

    private void AssignRealGlassMaterials(Layer layer)
    {
        foreach (var part in parts)
            Load(part, layer, FrameSuffix(part), IsNamed(part, "B-Front_Frame") ? CheckNormalSurface : null);
        foreach (var part in coatParts)
            Anchor(part);

        // The maker's codes mark ready-frosted glass with a capital S.
        ShowEffects(layer.code.Contains('S', StringComparison.Ordinal));
    }

    private string FrameSuffix(MeshRenderer part)
    {
        var (_, suffix, hasLightForm) = Suffixes.First(row => IsNamed(part, row.Word));
        return isOptimized && hasLightForm ? $"{suffix}_L" : suffix;
    }

    // Runs while the front face's own load still counts, so the render cannot end before the relief is there.
    private void CheckNormalSurface(Layer layer, MeshRenderer front)
    {
        if (front.Material.GetTexture("_BumpMap") is not null)
            AssignSurfaceMaterial(layer, front.Material.GetFloat("_BumpScale"), FrameSuffix(front));
    }

    private void AssignSurfaceMaterial(Layer layer, float bumpScale, string suffix)
    {
        foreach (var part in tessalineParts)
        {
            part.SceneObject.SetActive(true);
            Load(part, layer, suffix, (_, relief) => fakeCallbackAssign(relief, bumpScale));
        }
    }

    // The relief only bends the light: the face in front of it already tints and reflects.
    private static void fakeCallbackAssign(MeshRenderer relief, float bumpScale)
    {
        relief.Material.Color = Color.Clear;
        SetReflections(relief.Material, isOn: false);
        if (IsNamed(relief, "plus"))
            relief.Material.SetFloat("_BumpScale", -bumpScale);
    }

    private void ApplyThickness()
    {
        foreach (var part in parts)
            part.Material.SetFloat("_Thickness", thickness / PaneThickness.Usual);
        SeeCoatsThroughTheGlass();
    }

    /// <summary>
    /// A coat that is seen through the pane is also lit through it: the light that reaches it has crossed the body once and left
    /// the surface that it entered by.
    /// </summary>
    private void SeeCoatsThroughTheGlass()
    {
        var glass = MaterialOf(faceFront).GetColor("_Color");
        var path = glass.A * thickness / PaneThickness.Usual;
        var through = new Color(Across(glass.R), Across(glass.G), Across(glass.B));
        foreach (var coat in coatParts.Where(part => part.SceneObject == frontCoat_B || part.SceneObject == backCoat_F))
            coat.Material.SetColor("_Through", through);

        float Across(float channel) => Color.ToGamma(0.96f * MathF.Pow(Color.ToLinear(channel), path));
    }

    private void ParameterDetachGlass(Layer layer)
    {
        LayerValues.Apply(layer, paramVal, parts);
        ApplyThickness();
        if (layer.subType == LayerSubType.Special)
            ShowCoats(isBack: true);
    }

    private void Load(MeshRenderer part, Layer layer, string suffix, Action<Layer, MeshRenderer>? afterLoad = null)
    {
        StartLoad(part, layer, suffix, tileMultiplier, afterLoad);
        Anchor(part);
    }

    private void Anchor(MeshRenderer part) => part.ProbeAnchor = localProbeObj?.Transform ?? part.ProbeAnchor;
}
