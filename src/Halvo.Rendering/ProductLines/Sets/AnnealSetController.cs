/*
 * Turns a product code into a finished glass model: Render picks one of five ready templates and
 * adds it under the set's own scene object. It reads no parameter table and starts no texture
 * load, so the completion follows at once.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>Annealed glass has no table: each of its five products is a ready model.</summary>
public sealed class AnnealSetController : CustomPrefabRenderer
{
    public Template prefab1551 { get; init; } = AnnealedModels.Reeded;

    public Template prefab1552 { get; init; } = AnnealedModels.WideFlute;

    public Template prefab1559 { get; init; } = AnnealedModels.BevelledPanes;

    public Template prefab1560 { get; init; } = AnnealedModels.Prism;

    public Template prefab1561 { get; init; } = AnnealedModels.Bullseye;

    public override void Render(
        int code, float customTilingX, float customTilingY, Action? onFinish, float curveRadius, bool isOptimize,
        SceneObject? localProbe)
    {
        var model = code switch
        {
            1551 => prefab1551,
            1552 => prefab1552,
            1559 => prefab1559,
            1560 => prefab1560,
            1561 => prefab1561,
            _ => null,
        };
        if (model is not null)
            SceneObjectUtil.Instance.AddChild(SceneObject, model, changeLayerRecursivly: true);

        // The callback is stored before FinishAfter, so that a delay of zero already finds it. A
        // code without a model adds nothing but takes the same way to completion.
        onRenderFinish = onFinish;
        FinishAfter(0);
    }
}
