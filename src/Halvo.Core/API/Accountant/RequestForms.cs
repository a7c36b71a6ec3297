/*
 * Turns the wizards' inputs into the named fields that sample and quotation requests send. The
 * constructors copy the inputs into read-only properties and build the mail JSON, so the later
 * calls read a finished snapshot. Fields lists what is particular to the kind and then appends the
 * shared part from ClosingFields, while Photos names the pictures of a quotation. A subclass
 * decides whether a design is given, and with it whether LayersOf contributes to the mail.
 */
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;

namespace Halvo.Core.API.Accountant;

/// <summary>What every sample and quotation request tells.</summary>
public abstract class RequestForm(RequestInputs input)
{
    public string projectName { get; } = input.projectName;

    public float glassWidth { get; } = input.glassWidthMM;

    public float glassHeight { get; } = input.glassHeightMM;

    public int qty { get; } = input.qty;

    /// <summary>
    /// Copied and not generated here, so sending the same form again repeats the same key.
    /// </summary>
    public string requestKey { get; } = input.requestKey;

    public string shippingAddress { get; } = OneLine(input.shipping);

    public string billingAddress { get; } = OneLine(input.billing);

    public string taxID { get; } = input.billing.taxID;

    public string branchCode { get; } = input.billing.branchCode;

    /// <summary>Details for the mail that the server sends to the sales office.</summary>
    public abstract string emailParamJSON { get; }

    /// <summary>The fields that end every form. The two kinds of request disagree on the branch's name.</summary>
    protected (string, object)[] ClosingFields(string branchField) =>
    [
        ("qty", qty),
        ("shipping_address", shippingAddress),
        ("billing_address", billingAddress),
        ("tax_id", taxID),
        (branchField, branchCode),
        ("request_key", requestKey),
        ("email_param_json", emailParamJSON),
    ];

    protected static JsonNode LayersOf(Product design) => new ProductJSONParser().ProductToEmailForm(design);

    /// <summary>
    /// Parts are joined as they are: an empty one still leaves its space, and nothing is trimmed or
    /// checked.
    /// </summary>
    private static string OneLine(AddressDataBase at) =>
        $"{at.fullname} {at.buildingInfo} {at.subdistrict} {at.district} {at.province} {at.post} tel. {at.tel}";
}

/// <param name="design">The user's own design, whose layers the mail lists; none for a catalogue product.</param>
public abstract class SampleForm(SampleRequestInputs input, Product? design) : RequestForm(input)
{
    public string purpose { get; } = input.purpose;

    public string saleName { get; } = input.saleName;

    /// <summary>
    /// Initializers run before the base constructor, so this one uses the constructor parameter and
    /// a static helper, not inherited properties, which are not set yet.
    /// </summary>
    public override string emailParamJSON { get; } = design is null ? "" : Json.Write(LayersOf(design));

    internal (string, object)[] Fields() =>
    [
        ("project_name", projectName),
        ("purpose", purpose),
        ("glass_width", glassWidth),
        ("glass_height", glassHeight),
        ("sale_name", saleName),
        .. ClosingFields("branch_id"),
    ];
}

/// <param name="design">The user's own design, whose layers the mail lists; none for a catalogue product.</param>
public abstract class QuotationForm(QuotationRequestInputs input, Product? design) : RequestForm(input)
{
    public int projectBudget { get; } = input.projectBudget;

    public DateTime projectDue { get; } = input.projectDue;

    public string curveDepth { get; } = input.curveDepth;

    public string otherNeed { get; } = input.otherNeed;

    public bool projectPrice { get; } = input.projectPrice;

    public string? drillingTexPath { get; } = input.drillingTexPath;

    public string grindType { get; } = input.grindType;

    public string grindDetail { get; } = input.grindDetail;

    public string? stampingTexPath { get; } = input.stampingTexPath;

    /// <summary>
    /// Starts from an empty object when there is no design, so that the finishing details reach the
    /// mail either way.
    /// </summary>
    public override string emailParamJSON { get; } = AddFinishing(design is null ? new JsonObject() : LayersOf(design), input);

    /// <summary>
    /// Values stay typed until the sender converts them: a budget of -1 goes out as "-1", and a
    /// true projectPrice as "1".
    /// </summary>
    internal (string, object)[] Fields() =>
    [
        ("project_name", projectName),
        ("project_budget", projectBudget),
        ("project_due", projectDue),
        ("glass_width", glassWidth),
        ("glass_height", glassHeight),
        ("curve_dept", curveDepth),
        ("other_need", otherNeed),
        ("project_price", projectPrice),
        .. ClosingFields("branch_code"),
    ];

    internal (string, string?)[] Photos() => [("undercut_image", drillingTexPath), ("logo_stamp_image", stampingTexPath)];

    /// <summary>
    /// Changes the node it is given, which must be a JSON object, since setting a member by name
    /// throws on an array.
    /// </summary>
    private static string AddFinishing(JsonNode mail, QuotationRequestInputs input)
    {
        mail["drilling"] = !string.IsNullOrEmpty(input.drillingTexPath);
        mail["grinding_type"] = input.grindType;
        mail["grinding_note"] = input.grindDetail;
        mail["stamp"] = !string.IsNullOrEmpty(input.stampingTexPath);
        return Json.Write(mail);
    }
}
