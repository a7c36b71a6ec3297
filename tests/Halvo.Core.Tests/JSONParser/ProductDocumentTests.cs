/*
 * Checks how product documents are read and written: ProductJSONParser turns a design into a
 * product and back, and into the summary for an email, while ProductDetailJSONParser fills a
 * product that exists already. Many tests take the Design or Details text and replace one
 * fragment, so that fragment must occur in the text literally or the test changes nothing. The
 * culture is switched for each test and put back in Dispose, which shows that numbers don't follow
 * the user's language.
 */
using System.Globalization;
using System.Text.Json;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Core.Tests.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Testing;

namespace Halvo.Core.Tests.JSONParser;

public sealed class ProductDocumentTests : IDisposable
{
    /// <summary>
    /// Kept compact and in writing order, because the round trip compares it character by
    /// character. It holds quotes, backslashes and Thai letters, one shader parameter each of types
    /// 0 to 3, and one of type 4 without a value.
    /// </summary>
    private const string Design =
        """{"id":3,"name":"\"ฝน\" C:\\new","price":12.5,"thumbURL":"t.jpg","width":100,"height":250.5,"interlayers":""" +
        """{"interlayers":[{"type":0,"subType":0,"id":1,"name":"Clear","code":"1001","technique":[""" +
        """{"type":1,"subType":4,"id":2,"name":"Etch","code":"s1","texturemode":2,"shaderParams":[""" +
        """{"name":"_MainTex","type":0,"value":"a/0.jpg"},{"name":"_Gloss","type":1,"value":0.25},""" +
        """{"name":"_On","type":2,"value":true},{"name":"_Color","type":3,"value":"FF000080"},{"name":"_V","type":4}]},""" +
        """{"type":1,"subType":3,"id":3,"name":"Silver","code":"c1"}]}]}}""";

    private const string Details =
        """
        {"price":"950.5","details":null,"isCustomPrefab":0,"groupid":7,"groupname":"Satin","samplesize":8,
         "related_products":[{"id":"5","name":"Frost","key_path":"k","groupid":null}],
         "interlayers":[{"type":0,"subType":0,"id":1,"name":"a","code":"a"},{"type":1,"subType":4,"id":2,"name":"b","code":"b"}]}
        """;

    private readonly TestWorld world = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly ProductJSONParser products = new();
    private readonly ProductDetailJSONParser details = new();

    // A language with a decimal comma.
    public ProductDocumentTests() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        world.Dispose();
    }

    [Fact]
    public void ADesignIsWrittenBackExactlyAsItWasRead()
    {
        var product = products.JSONToProduct(Design);

        Assert.Equal("\"ฝน\" C:\\new", product.name);
        Assert.Equal("Normal(Coated|Satin)", Layers.Describe(product));
        Assert.Equal(Design, products.ProductToJSON(product));
    }

    [Fact]
    public void ADesignWithoutLayersHoldsABareArray()
    {
        // A new product measures 100 by 100. Its layers are written as a plain array, whereas a
        // design with layers wraps them in an object with its own "interlayers" member.
        var document = products.ProductToJSON(new Product("Empty"));

        Assert.EndsWith("\"width\":100,\"height\":100,\"interlayers\":[]}", document, StringComparison.Ordinal);
        Assert.Empty(products.JSONToProduct(document).interlayers);
    }

    /// <summary>
    /// In order: a missing member, a decimal comma, which the current culture would accept, a
    /// number that isn't finite, an unknown enum value, an enum value given as text, a repeated
    /// member and half a surrogate pair. The message must name the member, or Unicode for the last.
    /// </summary>
    [Theory]
    [InlineData("\"price\":12.5,", "", "price")]
    [InlineData("12.5", "\"12,5\"", "price")]
    [InlineData("12.5", "\"NaN\"", "price")]
    [InlineData("\"subType\":4", "\"subType\":9", "subType")]
    [InlineData("\"subType\":4", "\"subType\":\"4\"", "subType")]
    [InlineData("\"id\":3,\"name\":\"S", "\"id\":3,\"id\":4,\"name\":\"S", "id")]
    [InlineData("Etch", "\\ud800", "Unicode")]
    public void AnUnreadableDesignSaysWhatIsWrong(string good, string bad, string named)
    {
        var error = Assert.ThrowsAny<JsonException>(() => products.JSONToProduct(Design.Replace(good, bad)));
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Short forms double each digit: F008 becomes FF000088, and hex 88 is 136. Without alpha
    /// digits the colour is opaque, 255.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 128)]
    [InlineData("ff0000", 255)]
    [InlineData("#F008", 136)]
    [InlineData("F00", 255)]
    public void ColoursComeInEveryHtmlForm(string text, int alpha)
    {
        var etch = products.JSONToProduct(Design.Replace("FF000080", text)).AllLayers().ElementAt(1);
        Assert.Equal(new Color(1, 0, 0, alpha / 255f), Assert.IsType<ColorShaderParam>(etch.GetShaderParam("_Color")).value);
    }

    [Fact]
    public void TheSummaryListsTheBackTechniqueBeforeTheFrontOne()
    {
        var product = products.JSONToProduct(Design);
        // Half of 255 gives 127.5, which the summary must write with a point although the culture
        // uses a comma.
        product.interlayers[0].AddShaderParam("_Color", new ColorShaderParam { value = new Color(1, 0.5f, 0) });

        // Etch stands first in the design, yet Silver, the back technique, is listed before it. Of
        // the texture path only the file name is shown, and the parameters _Gloss, _On and _V are
        // left out. A layer without a texture mode counts as Tile.
        Assert.Equal(
            """{"glass_design":[""" +
            """{"name":"Clear","code":"1001","param":["Color (RGBA) : 255,127.5,0,255","Texture Mode : Tile"]}""" +
            """,{"name":"Silver","code":"c1","param":["Texture Mode : Tile"]},{"name":"Etch","code":"s1","param":""" +
            """["Custom Texture : 0.jpg","Color (RGBA) : 255,0,0,128","Texture Mode : StretchKeepRatio"]}]}""",
            Json.Write(products.ProductToEmailForm(product)));
    }

    [Fact]
    public void DetailsReplaceTheLayersAndReadNullAsEmpty()
    {
        // Injecting twice shows that layers and related products are replaced; if they were
        // appended, the second pass would double them.
        var product = details.InjectProductDetail(Details, details.InjectProductDetail(Details, new Product()));

        Assert.Equal("Normal(|Satin)", Layers.Describe(product));
        Assert.Equal((950.5f, "", "7"), (product.unitPrice, product.productDetail, product.ownProductGroup?.code));
        // Sample size 8 stands for the 200 by 200 preview, which also sets the height.
        Assert.Equal((PreviewGlassSize.Size200x200, 200f), (product.glassSize, product.height));
        Assert.Null(Assert.Single(product.relatedProduct).ownProductGroup);
    }

    [Fact]
    public void AProductLineGetsNoLayersAndKeepsItsGroup()
    {
        var group = new ProductGroup();
        // The text "unread" is no layer list and would fail if it were parsed, so the flag has to
        // be looked at first. The document names no group, so the one already set stays.
        var product = details.InjectProductDetail(
            """{"price":1,"details":"","isCustomPrefab":1,"interlayers":"unread"}""", new Product { ownProductGroup = group });

        Assert.True(product.isCustomPrefab);
        Assert.Empty(product.interlayers);
        Assert.Same(group, product.ownProductGroup);
    }

    [Fact]
    public void UnreadableDetailsChangeNothing()
    {
        var product = Layers.Design("Special");
        var before = product.ToString();

        // The broken member sits in a related product, so the error comes from deep in the
        // document, and still no part of the product may have changed.
        Assert.ThrowsAny<JsonException>(() => details.InjectProductDetail(Details.Replace("key_path", "path"), product));
        Assert.Equal(before, product.ToString());
    }

    [Fact]
    public void ATilingTableMayNotRepeatACode() => Assert.ThrowsAny<JsonException>(() => new MaterialTilingDataJSONParser()
        .ParseTiling("""[{"code":"x1","tile_x":1,"tile_y":2},{"code":"x1","tile_x":3,"tile_y":4}]"""));
}
