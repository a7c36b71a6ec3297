/*
 * Reads the documents a server sends about series, addresses, requests, layers and form errors,
 * and checks how odd values are turned into the program's own. The histories test also needs local
 * designs, so it saves files and table rows first, which the request parser then looks up by id.
 * The constructor switches to the Thai culture and Dispose restores the old one, because dates
 * must be read by the same calendar everywhere.
 */
using System.Globalization;
using System.Text.Json;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.Core.Tests.JSONParser;

public sealed class ServerDocumentTests : IDisposable
{
    /// <summary>
    /// In this raw string \\n is a JSON escape for a backslash followed by an n, not for a line
    /// break.
    /// </summary>
    private const string SeriesInformation =
        """
        {"series_information":[{"series_description":"One\\nTwo","sub_series":[
          {"name":"Float","code":4,"description":"a\\nb","groups":[{"group_name":"Clear","code":7,"key_path":"0007.jpg"}]}]}]}
        """;

    /// <summary>
    /// Each level holds a name and a code split by a bar. The space after TH and the third piece of
    /// the district are there to be dropped.
    /// </summary>
    private const string AddressBook =
        """
        {"address_book":[{"address_id":"9","fullname":"Mali","address":"1 Road","country":"Thailand|TH ","province":"Bangkok|10",
          "city":"Watthana|1039","district":"Khlong Toei Nuea|103901|x","post_code":"10110|10110","tel":"02","location_type":0,
          "juristic_type":0,"tax_id":null,"branch_code":"00"}]}
        """;

    private readonly TestWorld world = new();
    /// <summary>
    /// Under the Thai calendar the year 2026 would be read as 1483, so a parser that used the
    /// current culture would fail the date checks.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    // The Thai calendar counts other years.
    public ServerDocumentTests() => CultureInfo.CurrentCulture = new CultureInfo("th-TH");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        world.Dispose();
    }

    [Fact]
    public void ASeriesIsFilledWithItsOwnerLinksOrNotAtAll()
    {
        var series = new Series();
        var parser = new SeriesJSONParser();
        parser.UpdateSeriesInfo(SeriesInformation, series);
        // The description is changed along with the broken key, so a half-finished update would
        // show up as "New" in the check below.
        Assert.ThrowsAny<JsonException>(() =>
            parser.UpdateSeriesInfo(SeriesInformation.Replace("One", "New").Replace("key_path", "path"), series));

        var subSeries = Assert.Single(series.subSeries!);
        var group = Assert.Single(subSeries.productGroups);
        // The product claims group 8, but its links must lead to the group that was passed in,
        // since only that one reaches the series.
        parser.UpdateProductGroupInfo("""{"products":[{"id":1,"name":"Clear 6 mm","key_path":"k","groupid":"8"}]}""", group);

        // The series description gets a real line break, while the sub-series keeps the backslash
        // and the n.
        Assert.Equal(("One\nTwo", "a\\nb"), (series.description, subSeries.description));
        Assert.Same(series, Assert.Single(group.products!).ownProductGroup?.ownSubSeries?.ownSeries);
    }

    [Fact]
    public void AddressLevelsAreSplitAndShifted()
    {
        var address = new AddressJSONParser().ParseBillingAddress(Json.Parse(AddressBook));

        // Type 0 means Workplace for the location and Individual for the person. The null tax id
        // becomes an empty text, and the strict comparison allows no further members.
        Assert.Equivalent(
            new BillingAddress(
                9, "Mali", "1 Road", "Thailand", "Bangkok", "Watthana", "Khlong Toei Nuea", "10110", "02", PropertyType.Workplace,
                "TH", "10", "1039", "103901", 10110, IndividualType.Individual, "", "00"),
            address, strict: true);
        // A level without its code is an error, not an empty code.
        Assert.ThrowsAny<JsonException>(() =>
            new AddressJSONParser().ParseShippingAddress(Json.Parse(AddressBook.Replace("|TH", ""))));
    }

    [Fact]
    public void AnEmptyAddressBookGivesAnEmptyAddress()
    {
        // The defaults of an empty address, Home and Corporate, differ from what type 0 gives in a
        // filled one.
        var billing = new AddressJSONParser().ParseBillingAddress(Json.Parse("""{"address_book":[]}"""));

        Assert.Equal((PropertyType.Home, IndividualType.Corporate), (billing.propertyType, billing.individualType));
        Assert.Equal(0, new AddressJSONParser().ParseShippingAddress(null).addressID);
    }

    [Fact]
    public void HistoriesLeaveOutOnlyTheDesignsThatCannotBeRead()
    {
        // Design 0 can be read, design 1 has a broken file, and design 2 is never saved.
        SaveDesign(0, new ProductJSONParser().ProductToJSON(new Product("Mine")));
        SaveDesign(1, "{ cut off");
        // An id may come as text or as a number. The fourth entry names neither a design nor a
        // product, so only the first and the last remain.
        string[] products =
        [
            "\"local_design_id\":\"0\"", "\"local_design_id\":1", "\"local_design_id\":2", "\"local_design_id\":null",
            """ "local_design_id":null,"product_id":5,"product_name":"Theirs","product_keypath":"k","product_group_code":7""",
        ];
        // With two dollar signs a value needs two braces, so the first of the three opening braces
        // is the literal start of the JSON object. Each entry carries the members of both request
        // kinds, so one document serves both parsers.
        var entries = products.Select(product =>
            $$"""
              {{{product}},"status":2,"sample_id":1,"request_date":"2026-03-04","amount":"NULL","sample_type":0,
                "quotation_id":1,"timestamp":"2026-03-04 13:05:00","quotation_type":0,"quotation_number":null,"price":null}
              """);
        var document = $"{{\"sample_products\":[{string.Join(',', entries)}]}}";

        var samples = new UserRequestJSONParser().ParseSampleRequest(document);
        var quotations = new UserRequestJSONParser().ParseQuotationRequest(document);

        Assert.Equal([("Mine", false), ("Theirs", true)], samples.Select(each => (each.bareProduct.name, each.isCatalog)));
        Assert.Equal(["Mine", "Theirs"], quotations.Select(each => each.bareProduct.name));
        // The text "NULL" counts as amount 0.
        Assert.Equal((0, new DateTime(2026, 3, 4)), (samples[0].amount, samples[0].requestDate));
        // A missing price becomes -1, which keeps it apart from a price of 0. The hour shows that
        // quotations take their date from the timestamp.
        Assert.Equal((-1, null, 13), (quotations[0].price, quotations[0].quotationNo, quotations[0].requestDate.Hour));
        Assert.Contains("Cannot find local glass design with ID 2", world.Log.Lines);
    }

    [Fact]
    public void OfTwoLayersWithOneCodeTheFirstStays()
    {
        // Type and subtype stand once on the list and apply to its layers. The switch value 1 is
        // read as true.
        var layers = new InterlayerListJSONParser().ParseInterlayer(
            """
            {"type":0,"subType":1,"interlayers":[
              {"id":1,"name":"First","code":"a","texturemode":1,"shaderParams":[{"type":2,"name":"_On","value":1}]},
              {"id":2,"name":"Second","code":"a"}]}
            """);

        var glass = Assert.IsType<Glass>(Assert.Single(layers).Value);
        Assert.Equal(("First", GraphicStretchMode.Stretch, false), (glass.name, glass.stretchMode, glass.useCustomStretchMode));
        Assert.True(Assert.IsType<BoolShaderParam>(glass.GetShaderParam("_On")).value);
        Assert.Equal(["Duplicate interlayer code: a"], world.Log.Problems);
    }

    [Fact]
    public void FormErrorsKeepTheirOrderAndTheFirstMessage()
    {
        var errors = FormErrorJSONParser.ParseFormError(Json.Parse("""{"phone":["Too short","No number"],"email":["Taken"]}"""));

        Assert.Equal(["phone: Too short", "email: Taken"], errors.Select(error => $"{error.Key}: {error.Value}"));
        // A field with an empty list has no first message to take, so it is an error.
        Assert.ThrowsAny<JsonException>(() => FormErrorJSONParser.ParseFormError(Json.Parse("""{"phone":[]}""")));
    }

    private static void SaveDesign(long id, string document)
    {
        // The entity turns the bare file name into the full path, so the file is written where the
        // parser will look for it.
        var design = new DesignedGlassEntity(id, "", "", $"{id}.json");
        FileUtil.WriteFileFromString(design.JsonFilePath, document);
        new DesignedGlassModel().AddDesignedGlass(design);
    }
}
