/*
 * Reads the sample and the quotation history, both from a "sample_products" list, into typed
 * requests. Each public method supplies only a function that reads the fields of its own kind.
 * ReadHistory walks the entries, decides whether each is for a catalogue product or a saved
 * design, obtains that product and fills in the fields common to both kinds. Saved designs are
 * looked up by id in the device's database, so the result can be shorter than the list.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;

namespace Halvo.Core.JSONParser;

/// <summary>The two request histories. A request for a design that this device's library cannot give is left out.</summary>
public sealed class UserRequestJSONParser
{
    private const string DesignKey = "local_design_id";

    private readonly DesignedGlassModel designedGlassModel = new();

    public List<SampleRequest> ParseSampleRequest(string jsonText) => ParseSampleRequest(Json.Parse(jsonText));

    public List<SampleRequest> ParseSampleRequest(JsonNode? json) => ReadHistory(json, entry => new SampleRequest
    {
        requestID = entry.Int("sample_id"),
        requestDate = entry.Date("request_date", JsonReading.DateFormat),
        amount = ReadAmount(entry),
        sampleType = entry.Int("sample_type"),
    });

    public List<QuotationRequest> ParseQuotationRequest(string jsonText) => ParseQuotationRequest(Json.Parse(jsonText));

    /// <summary>
    /// An entry without a price gets -1, which keeps it apart from a price of 0.
    /// </summary>
    public List<QuotationRequest> ParseQuotationRequest(JsonNode? json) => ReadHistory(json, entry => new QuotationRequest
    {
        requestID = entry.Int("quotation_id"),
        requestDate = entry.Date("timestamp", JsonReading.DateAndTimeFormat),
        quotationType = entry.Int("quotation_type"),
        quotationNo = entry.Optional("quotation_number")?.AsText(),
        price = entry.Has("price") ? entry.Int("price") : -1,
    });

    /// <summary>
    /// A JSON null and the text "null", in any casing, both count as 0. They are tested first so
    /// that neither reaches Int.
    /// </summary>
    private static int ReadAmount(JsonNode? entry) =>
        entry.Required("amount") is null || entry.Text("amount").Equals("null", StringComparison.OrdinalIgnoreCase)
            ? 0
            : entry.Int("amount");

    private static Product ReadCatalogProduct(JsonNode? entry) => new(entry.Text("product_name"))
    {
        id = entry.Int("product_id"),
        thumbURL = entry.Text("product_keypath"),
        ownProductGroup = new ProductGroup { code = entry.Text("product_group_code") },
    };

    /// <summary>A null design id counts as absent, unless the entry names no catalogue product either.</summary>
    private static bool IsForDesign(JsonNode? entry) =>
        entry.Has(DesignKey) || (entry is JsonObject members && members.ContainsKey(DesignKey) && !entry.Has("product_id"));

    private List<T> ReadHistory<T>(JsonNode? json, Func<JsonNode?, T> read) where T : ProductRequest
    {
        var requests = new List<T>();

        // Quotations come under this key too.
        foreach (var entry in json.Items("sample_products"))
        {
            // An entry with a null design id and product_id 7 is a catalogue request; with a null
            // design id and no product_id it goes to FindDesign. One that lacks the design key
            // altogether is a catalogue request.
            var isCatalog = !IsForDesign(entry);
            // The product is settled before the other fields are read, so an entry that is left
            // out never has its date, amount or status parsed.
            if ((isCatalog ? ReadCatalogProduct(entry) : FindDesign(entry.Text(DesignKey))) is not { } product)
                continue;

            var request = read(entry);
            request.bareProduct = product;
            request.isCatalog = isCatalog;
            request.status = (RequestStatus)entry.Int("status");
            requests.Add(request);
        }

        return requests;
    }

    /// <summary>
    /// An id that is no whole number and an id without a row both end in the log line and null.
    /// Once a row is found, the result is whatever ReadOrSkip gives, null included, and this log
    /// line is not reached.
    /// </summary>
    private Product? FindDesign(string id)
    {
        if (long.TryParse(id, CultureInfo.InvariantCulture, out var number) &&
            designedGlassModel.GetDesignedGlassByID(number) is { } design)
            return DatabaseEntityHelper.ReadOrSkip(design.jsonFilePath, design.ConvertToProduct);

        Log.Info($"Cannot find local glass design with ID {id}");
        return null;
    }
}
