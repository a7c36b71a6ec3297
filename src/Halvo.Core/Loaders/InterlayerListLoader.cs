using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.Core.Loaders;

/// <summary>For every technique, the layers that the user may pick, by their codes.</summary>
public sealed class TechniqueCatalog : OrderedDictionary<LayerSubType, OrderedDictionary<string, Layer>>;

/// <summary>Where the technique catalog comes from. A load that fails finishes with none.</summary>
public class InterlayerListLoader
{
    public virtual void LoadInterlayerData(LayerSubType technique, Action<OrderedDictionary<string, Layer>?> onFinish) =>
        onFinish([]);

    public virtual void LoadAllData(Action<TechniqueCatalog?> onFinish) => onFinish([]);

    /// <summary>In the tiling table, a leading "x" stands for the first letter that a technique's codes share.</summary>
    protected static void InjectTiling(OrderedDictionary<string, Layer> layers, IReadOnlyDictionary<string, Vector2> tilingData)
    {
        if (layers.Keys.FirstOrDefault() is not [var sharedLetter, ..])
            return;

        foreach (var (code, tiling) in tilingData)
        {
            if (layers.TryGetValue(code.StartsWith('x') ? sharedLetter + code[1..] : code, out var layer))
                (layer.tileX, layer.tileY) = (tiling.X, tiling.Y);
        }
    }
}
