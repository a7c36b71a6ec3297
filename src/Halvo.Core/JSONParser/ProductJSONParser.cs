/*
 * Converts products to and from several JSON shapes. ProductToJSON and JSONToProduct write and
 * read the full design, leaving the layer stack to ProductDetailJSONParser. The bare methods read
 * the catalogue's short form, which has no layers, and the e-mail methods write layers as readable
 * lines of text. No state is kept between calls.
 */
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using static System.FormattableString;

namespace Halvo.Core.JSONParser;

/// <summary>Whole products: the glass design document, the catalogue's short form, and the summary sent with requests.</summary>
public sealed class ProductJSONParser
{
    public string ProductToJSON(Product product) => Json.Write(new JsonObject
    {
        ["id"] = product.id,
        ["name"] = product.name,
        ["price"] = product.unitPrice,
        ["thumbURL"] = product.thumbURL,
        ["width"] = product.Width,
        ["height"] = product.Height,

        // Saved designs hold the stack under "interlayers" twice over, and an empty one as a bare array.
        ["interlayers"] = product.interlayers.Count == 0
            ? new JsonArray()
            : new ProductDetailJSONParser().InterlayerToJSON(product.interlayers),
    });

    public Product JSONToProduct(string json) => JSONToProduct(Json.Parse(json));

    /// <summary>
    /// The detail parser is created inside the method because it holds a ProductJSONParser in a
    /// field; a matching field here would make the two constructors call each other without end.
    /// </summary>
    public Product JSONToProduct(JsonNode? productJSON)
    {
        // An empty bare array means no layers. Anything else must be an object with its own
        // "interlayers" array, so a filled bare array throws.
        var stack = productJSON.Required("interlayers");
        var product = new Product(productJSON.Text("name"))
        {
            id = productJSON.Int("id"),
            unitPrice = productJSON.Float("price"),
            thumbURL = productJSON.Text("thumbURL"),
            interlayers = stack is JsonArray { Count: 0 } ? [] : new ProductDetailJSONParser().ParseInterlayer(stack),
        };
        // Either size may be missing; the product then keeps the value it was constructed with.
        if (productJSON.Has("width"))
            product.width = productJSON.Float("width");
        if (productJSON.Has("height"))
            product.height = productJSON.Float("height");
        return product;
    }

    public Product BareJSONToBareProduct(string json) => BareJSONToBareProduct(Json.Parse(json));

    /// <summary>
    /// A missing "groupname" becomes an empty name, while a missing "groupid" leaves the product
    /// without a group.
    /// </summary>
    public Product BareJSONToBareProduct(JsonNode? productJSON) => new(productJSON.Text("name"))
    {
        id = productJSON.Int("id"),
        thumbURL = productJSON.Text("key_path"),
        ownProductGroup = productJSON.Has("groupid")
            ? new ProductGroup { code = productJSON.Text("groupid"), name = productJSON.Optional("groupname").AsText() }
            : null,
    };

    public List<Product> BareJSONListToBareProductList(JsonNode? json) =>
        [.. json.Items("products").Select(BareJSONToBareProduct)];

    /// <summary>A design as the maker's staff read it. Here a pane's back technique comes before its front one.</summary>
    public JsonNode ProductToEmailForm(Product p)
    {
        // Each pane is followed by its own techniques, and OfType drops empty places. Techniques
        // within a technique are not listed.
        var layers = p.interlayers
            .SelectMany(entry => entry is Glass glass ? glass.technique.OfType<Layer>().Prepend(glass) : [entry]);
        return new JsonObject { ["glass_design"] = Json.Array(layers.Select(LayerToEmailForm)) };
    }

    public JsonNode LayerToEmailForm(Layer l)
    {
        // Parameters that Describe answers with null are dropped; the texture mode is the last
        // line.
        var lines = l.shaderParams.Values.Select(Describe).OfType<string>().Append($"Texture Mode : {l.stretchMode}");
        return new JsonObject
        {
            ["name"] = l.name,
            ["code"] = l.code,
            ["param"] = Json.Array(lines.Select(line => JsonValue.Create(line))),
        };
    }

    /// <summary>
    /// Colour channels are scaled by 255 without rounding, so a red of 0.5 reads 127.5, with a
    /// decimal point in every culture. A texture shows its file name without the folders.
    /// </summary>
    private static string? Describe(ShaderParam param) => param switch
    {
        TextureShaderParam texture => $"Custom Texture : {Path.GetFileName(texture.texURL)}",
        ColorShaderParam { value: var c } => Invariant($"Color (RGBA) : {c.R * 255},{c.G * 255},{c.B * 255},{c.A * 255}"),
        _ => null,
    };
}
