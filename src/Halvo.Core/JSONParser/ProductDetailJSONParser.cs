/*
 * Converts layers to and from JSON and fills a product with its catalogue details. The layer
 * methods mirror each other: what InterlayerToJSON writes, ParseInterlayer reads, and both descend
 * through the techniques of a glass. InjectProductDetail uses the same layer reader. The text
 * overloads keep the parsed document in the json property, while the node overloads take a
 * parameter of that name and leave the property alone.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;

namespace Halvo.Core.JSONParser;

/// <summary>Layer objects, and the catalogue's details of one product.</summary>
public sealed class ProductDetailJSONParser
{
    private readonly ProductJSONParser productParser = new();

    /// <summary>The value last parsed from text.</summary>
    public JsonNode? json { get; private set; }

    public List<Layer> ParseInterlayer(string jsonString) => ParseInterlayer(json = Json.Parse(jsonString));

    public List<Layer> ParseInterlayer(JsonNode? json) => [.. json.Items("interlayers").Select(DoParseInterlayer)];

    public Layer DoParseInterlayer(JsonNode? json)
    {
        var layer = new Layer(json.NumericMember<LayerType>("type"), json.NumericMember<LayerSubType>("subType"))
        {
            id = json.Int("id"),
            name = json.Text("name"),
            code = json.Text("code"),
            useCustomStretchMode = json.Has("texturemode"),
        };

        // Without a registered provider the tiling is 1 by 1 and the stretch mode is Tile.
        var defaults = World.Current.Find<ILayerDefaults>();
        var tiling = defaults?.GetTilingOfLayerWithCode(layer.code) ?? Vector2.One;
        (layer.tileX, layer.tileY) = (tiling.X, tiling.Y);
        // A mode in the document wins over the catalogue's, and useCustomStretchMode remembers
        // that for writing.
        layer.stretchMode = layer.useCustomStretchMode
            ? json.Member<GraphicStretchMode>("texturemode")
            : defaults?.GetGraphicStretchModeOfLayer(layer.subType, layer.code) ?? GraphicStretchMode.Tile;
        ShaderParamJson.ReadInto(layer, json);
        if (layer.type != LayerType.Glass)
            return layer;

        var glass = new Glass(layer);
        // Each technique is read as a layer by this same method, so a glass among them may carry
        // techniques of its own.
        foreach (var technique in json.OptionalItems("technique"))
            glass.TryAddTechnique(DoParseInterlayer(technique));
        return glass;
    }

    public Product InjectProductDetail(string jsonString, Product productToInject) =>
        InjectProductDetail(json = Json.Parse(jsonString), productToInject);

    /// <summary>Fills the product with its details. An unreadable document leaves it as it was.</summary>
    public Product InjectProductDetail(JsonNode? json, Product productToInject)
    {
        // Every read that can throw goes into a local first; the product is touched only after the
        // last one.
        var price = json.Float("price");
        var details = json.Text("details");
        var isCustomPrefab = json.Flag("isCustomPrefab");
        // For a custom prefab the "interlayers" key is not looked at and may be missing.
        var layers = isCustomPrefab ? [] : ParseInterlayer(json);
        // A group the product already has is kept, and the group keys are then not required.
        var group = productToInject.ownProductGroup ??
                    new ProductGroup { code = json.Text("groupid"), name = json.Text("groupname") };
        var related = json.Has("related_products")
            ? [.. json.Items("related_products").Select(productParser.BareJSONToBareProduct)]
            : productToInject.relatedProduct;
        var glassSize = json.Has("samplesize") ? (PreviewGlassSize)json.Int("samplesize") : PreviewGlassSize.Size100x100;
        var size = CoreEnumUtil.ProductPreviewSizeEnumToFloat(glassSize);

        productToInject.unitPrice = price;
        productToInject.productDetail = details;
        productToInject.isCustomPrefab = isCustomPrefab;
        // A fresh list before loading, so that layers of an earlier call do not stay in it.
        productToInject.interlayers = [];
        productToInject.LoadInterlayerFromSameLavelLayer(layers);
        productToInject.ownProductGroup = group;
        productToInject.relatedProduct = related;
        productToInject.glassSize = glassSize;
        (productToInject.width, productToInject.height) = (size.X, size.Y);
        return productToInject;
    }

    public JsonNode InterlayerToJSON(IEnumerable<Layer> layers) =>
        new JsonObject { ["interlayers"] = Json.Array(layers.Select(DoSerailizeInterlayer)) };

    /// <summary>
    /// Enums go out as numbers because the reader refuses texts for "type" and "subType".
    /// </summary>
    public JsonNode DoSerailizeInterlayer(Layer l)
    {
        var layer = new JsonObject
        {
            ["type"] = (int)l.type,
            ["subType"] = (int)l.subType,
            ["id"] = l.id,
            ["name"] = l.name,
            ["code"] = l.code,
        };
        // Left out unless custom, so that a later read asks the catalogue for its mode again.
        if (l.useCustomStretchMode)
            layer["texturemode"] = (int)l.stretchMode;
        if (l.shaderParams.Count > 0)
            layer["shaderParams"] = Json.Array(l.shaderParams.Values.Select(ShaderParamJson.Write));
        // A layer of type Glass that is no Glass object gets an empty array.
        if (l.type == LayerType.Glass)
            layer["technique"] = Json.Array((l as Glass)?.TechniquesFrontFirst().Select(DoSerailizeInterlayer) ?? []);
        return layer;
    }
}
