using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;

namespace Halvo.Core.JSONParser;

/// <summary>The layers that one technique offers, and the techniques that may come next in a design.</summary>
public sealed class InterlayerListJSONParser
{
    public OrderedDictionary<string, Layer> ParseInterlayer(string jsonString) => ParseInterlayer(Json.Parse(jsonString));

    /// <summary>The layers by their codes. Of two with one code, the first stays.</summary>
    public OrderedDictionary<string, Layer> ParseInterlayer(JsonNode? json)
    {
        var type = json.NumericMember<LayerType>("type");
        var subType = json.NumericMember<LayerSubType>("subType");
        var layers = new OrderedDictionary<string, Layer>();
        foreach (var entry in json.Items("interlayers"))
        {
            var layer = type == LayerType.Glass ? new Glass(subType) : new Layer(type, subType);
            layer.id = entry.Int("id");
            layer.name = entry.Text("name");
            layer.code = entry.Text("code");
            if (entry.Has("texturemode"))
                layer.stretchMode = entry.Member<GraphicStretchMode>("texturemode");
            ShaderParamJson.ReadInto(layer, entry);

            if (!layers.TryAdd(layer.code, layer))
                Log.Warning($"Duplicate interlayer code: {layer.code}");
        }

        return layers;
    }

    public List<LayerSubType> ValidTechniqueJSONTOEnum(JsonNode? json) =>
        [.. json.Items("valid_tech").Select(number => number.AsMember<LayerSubType>("valid_tech"))];
}
