/*
 * Builds the layers of one technique or of all from JSON texts held in memory. Both loads go
 * through Read, which parses the document again at each call, and both run the callback before
 * they return.
 */
using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;

namespace Halvo.Core.Loaders;

/// <summary>The technique catalog of the built-in documents. It finishes at once.</summary>
public sealed class LocalInterlayerLoaderStrategy(
    IReadOnlyDictionary<LayerSubType, string> data, IReadOnlyDictionary<string, Vector2> tilingData) : InterlayerListLoader
{
    public override void LoadInterlayerData(LayerSubType technique, Action<OrderedDictionary<string, Layer>?> onFinish) =>
        onFinish(Read(technique));

    public override void LoadAllData(Action<TechniqueCatalog?> onFinish)
    {
        var catalog = new TechniqueCatalog();
        foreach (var technique in data.Keys)
            catalog[technique] = Read(technique);
        onFinish(catalog);
    }

    private OrderedDictionary<string, Layer> Read(LayerSubType technique)
    {
        // A technique without a document gives an empty list, not the null that stands for a
        // failed load.
        if (!data.TryGetValue(technique, out var document))
            return [];

        var layers = new InterlayerListJSONParser().ParseInterlayer(document);
        // Tiling is written into the parsed layers, so it has to follow the parse; other
        // techniques keep what their document gave.
        if (technique is LayerSubType.Spout or LayerSubType.Satin or LayerSubType.Norvel)
            InjectTiling(layers, tilingData);
        return layers;
    }
}
