using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

/// <summary>One sheet of a stack, a pane or an interlayer. It lives for one render.</summary>
public abstract class LayerRenderer : Component
{
    /// <summary>Where the sheet has neighbours. The first layer of a stack lies at the back.</summary>
    public enum RenderMode
    {
        NoneObstructed,
        FrontObstructed,
        BothObstructed,
        RearObstructed,
    }

    /// <summary>Half the width, in millimetres, of the pane that a bend spans.</summary>
    public float modelRadius { get; set; } = 50;

    public RenderMode currentRenderMode { get; protected set; }

    public int getMaterialTaskRunningCount { get; private set; }

    public bool HasFailedLoad { get; private set; }

    protected abstract IEnumerable<MeshRenderer> AllParts { get; }

    /// <summary>The factor on a layer's own tiling: the custom tiling, unless the texture must keep its proportions.</summary>
    public static Vector2 CalculateTiling(Layer layer, float customTilingX, float customTilingY)
    {
        if (layer.stretchMode != GraphicStretchMode.StretchKeepRatio)
            return new Vector2(customTilingX, customTilingY);

        var (tx, ty) = (layer.tileX, layer.tileY);
        var tiling = tx > ty
            ? new Vector2(1 / tx, customTilingY / customTilingX * (ty / tx))
            : new Vector2(customTilingX / customTilingY * (tx / ty), 1 / ty);
        return tiling / (tiling.X > 1 ? tiling.X : MathF.Max(tiling.Y, 1));
    }

    /// <summary>Builds the sheet's look. The task ends when its materials are loaded and its values applied.</summary>
    public abstract FrameTask Render(
        Layer layer, float tileX, float tileY, float curveRadius, bool isOptimized, SceneObject? probeObj);

    public abstract void SetRenderMode(RenderMode mode);

    public abstract void RefreshShaderParam(Layer newLayerWithShaderParam);

    /// <summary>The sheet lies inside a stack of four or more layers.</summary>
    public virtual void SetInterlayerscomplication() { }

    public void SetVisible(bool visible)
    {
        foreach (var part in AllParts)
            part.Enabled = visible;
    }

    public void SetOffset(float offset) => Transform.LocalPosition = Transform.LocalPosition with { Z = -offset };

    public void AssignCurveRadius(float curveRadius, MeshRenderer r) => Pane.Bend(r, curveRadius, modelRadius);

    /// <summary>Loads one part's material. If there is none the part keeps its own, and all else still applies to that.</summary>
    public IEnumerable<Wait> AssignMaterialAsyc(
        MeshRenderer rendToAssign, Layer layerData, string? subfix, float LocalTileX, float LocalTileY,
        Action<Layer, MeshRenderer>? parameterDetach)
    {
        getMaterialTaskRunningCount++;
        try
        {
            var load = ManagerHub.Get<DataManager>().GetMaterial(layerData.subType, layerData.code, subfix ?? "");
            yield return load;

            HasFailedLoad |= load.Error is not null;
            if (load.Value is { } material)
                rendToAssign.Material = material;
            rendToAssign.Material.MainTextureScale = new Vector2(layerData.tileX * LocalTileX, layerData.tileY * LocalTileY);
            parameterDetach?.Invoke(layerData, rendToAssign);
        }
        finally
        {
            getMaterialTaskRunningCount--;
        }
    }

    protected static bool IsFrontFree(RenderMode mode) => mode is RenderMode.NoneObstructed or RenderMode.RearObstructed;

    protected static bool IsBackFree(RenderMode mode) => mode is RenderMode.NoneObstructed or RenderMode.FrontObstructed;

    protected void StartLoad(
        MeshRenderer part, Layer layer, string suffix, Vector2 customTiling, Action<Layer, MeshRenderer>? afterLoad = null)
    {
        var tiling = CalculateTiling(layer, customTiling.X, customTiling.Y);
        StartTask(AssignMaterialAsyc(part, layer, suffix, tiling.X, tiling.Y, afterLoad));
    }

    protected Wait UntilLoaded() => Wait.Until(() => getMaterialTaskRunningCount == 0);

    protected void SetCurveRadius(float curveRadius)
    {
        foreach (var part in AllParts)
            AssignCurveRadius(curveRadius, part);
    }
}
