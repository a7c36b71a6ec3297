/*
 * Checks the rules that the product and address records keep by themselves, without client or
 * server. Products are built from word lists through Layers, whose Describe writes each pane as
 * "(back|front)" so that nesting can be compared as text. The address tests cover sorting and
 * equality, which AccountTests also relies on when it compares stored addresses.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.Core.Tests.DataBean;

public sealed class RecordTests
{
    /// <summary>
    /// A technique joins the pane before it, on the side that its kind belongs to. It can reach
    /// past Tessaline but not past ColorFilm, and with no pane before it, it stays a layer of its
    /// own. A later technique replaces an earlier one on the same side, as FritFront does with
    /// Satin.
    /// </summary>
    [Theory]
    [InlineData("Normal Satin Coated ColorFilm Special", "Normal(Coated|Satin) ColorFilm Special(|)")]
    [InlineData("Satin Normal", "Satin Normal(|)")]
    [InlineData("Normal ColorFilm Satin", "Normal(|) ColorFilm Satin")]
    [InlineData("Normal Tessaline Satin", "Normal(|Satin) Tessaline")]
    [InlineData("Normal Satin FritFront FritBack", "Normal(FritBack|FritFront)")]
    public void TechniquesNestIntoTheirPaneAndSurviveFlattening(string sameLevel, string nested)
    {
        var product = Layers.Design(sameLevel);

        Assert.Equal(nested, Layers.Describe(product));
        Assert.Equal(nested, Layers.Describe(new Product(product.GetSameLevelLayer(), 100, 100)));
    }

    [Fact]
    public void TheSameLevelListIsACopyWithFrontTechniquesFirst()
    {
        var product = Layers.Design("Normal Coated Satin Fabric");
        var copies = product.GetSameLevelLayer();
        // Changes the copies only; the last assertion then finds the product's own layers, nested
        // ones included, still without parameters.
        copies.ForEach(layer => layer.AddShaderParam("_Gloss", new FloatShaderParam()));

        Assert.Equal(["Normal", "Satin", "Coated", "Fabric"], copies.Select(layer => layer.name));
        Assert.Equal(4, product.GetLayerCount());
        Assert.All(product.AllLayers(), layer => Assert.Empty(layer.shaderParams));
    }

    /// <summary>
    /// The panes sit at 1 and 3 of five layers. An index outside the list, such as -1 or 9, starts
    /// from the end and finds Special; 2 finds Normal, and 0 has no pane before it.
    /// </summary>
    [Theory]
    [InlineData(-1, "Special")]
    [InlineData(9, "Special")]
    [InlineData(2, "Normal")]
    [InlineData(0, null)]
    public void ThePreviousPaneIsFoundWalkingBack(int index, string? pane) =>
        Assert.Equal(pane, Layers.Design("Fabric Normal Fabric Special Fabric").FindPreviousGlass(index)?.name);

    [Fact]
    public void AnUnsetSideTakesThePreviewSizeOnce()
    {
        var product = new Product { glassSize = PreviewGlassSize.Size150x300, Height = 250 };
        Assert.Equal(new(150, 250), product.GetSize());

        // GetSize has stored 150 as the width, so a later change of preset no longer affects it.
        product.glassSize = PreviewGlassSize.Size200x200;
        Assert.Equal(150, product.Width);
    }

    [Fact]
    public void AddressesSortDefaultsFirstAndTheUnsavedOneLast()
    {
        // Ids 7 and 3 leave defaultAddress at its initial value, which sorts as a default, so they
        // come first by rising id. The unsaved -1 goes last in spite of having the same value.
        ShippingAddress[] addresses =
        [
            new() { addressID = -1 }, new() { addressID = 1, defaultAddress = false },
            new() { addressID = 7 }, new() { addressID = 3 },
        ];

        Assert.Equal([3, 7, 1, -1], addresses.Order().Select(address => address.addressID));
    }

    [Fact]
    public void AddressesAreEqualByKindAndContentWhateverTheirIds()
    {
        var shipping = new ShippingAddress { addressID = 1, fullname = "Mali", countryCode = "TH", postCode = 10110 };
        // Copies the content of the shipping address under a new id.
        var billing = new BillingAddress(2, shipping);

        Assert.Equal("TH", billing.countryCode);
        Assert.True(billing.Equals(new BillingAddress(3, shipping)));
        Assert.False(billing.Equals(new BillingAddress(2, shipping) { taxID = "0105" }));
        Assert.False(billing.Equals(new BillingAddress(2, shipping) { postCode = 10120 }));
        Assert.False(shipping.Equals(billing));
    }
}
