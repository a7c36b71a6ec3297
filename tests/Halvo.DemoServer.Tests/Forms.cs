/*
 * Builds the field dictionaries that tests post to the server. The properties parse their text
 * anew on each access, and With returns a changed copy, so a test can alter one field without
 * affecting another form. Sample and Quotation extend a common Order in this way.
 */
namespace Halvo.DemoServer.Tests;

/// <summary>Valid forms, as the application fills them.</summary>
public static class Forms
{
    public const string Newcomer = "mali@halvo.test";
    public const string NewcomersPassword = "first secret";

    public static Dictionary<string, string> Profile =>
        Parse("firstname=มะลิ&lastname=O'Hara&phone=021234567&gender=0&lineid=mali");

    /// <summary>
    /// The password is sealed with a new IV at each access, so two sign-up forms differ in that
    /// field.
    /// </summary>
    public static Dictionary<string, string> SignUp =>
        Profile.With($"dob=1992-01-01 00:00:00&email={Newcomer}&user_type=0").With("password", Caller.Seal(NewcomersPassword));

    public static Dictionary<string, string> Address => Parse(
        "fullname=Nara W&address=9 Soi 4&country=Thailand|TH&province=Bangkok|10&city=Bang Rak|1004&district=Si Lom|100402"
        + "&post_code=10500|10500&tel=0812345678&location_type=1&juristic_type=0&address_type=0&tax_id=&branch_code=");

    public static Dictionary<string, string> Sample => Order.With("purpose=Decoration&sale_name=&branch_id=");

    public static Dictionary<string, string> Quotation =>
        Order.With("project_budget=-1&project_due=2026-09-01 00:00:00&project_price=0&branch_code=");

    private static Dictionary<string, string> Order => Parse(
        "product_id=1050&design_local_id=4&project_name=Home&glass_width=1200&glass_height=900.0&qty=2"
        + "&shipping_address=9 Soi 4&billing_address=9 Soi 4");

    /// <summary>
    /// Splitting at the first "=" lets a value contain further ones, and "tax_id=" gives an empty
    /// value. A pair without "=" throws, and a value cannot hold "&amp;".
    /// </summary>
    public static Dictionary<string, string> Parse(string fields) => new Dictionary<string, string>().With(fields);

    /// <param name="fields">"name=value" pairs joined by "&amp;", unescaped.</param>
    public static Dictionary<string, string> With(this Dictionary<string, string> form, string fields) =>
        fields.Split('&').Select(field => field.Split('=', 2)).Aggregate(form, (changed, pair) => changed.With(pair[0], pair[1]));

    /// <summary>
    /// Replaces the field if the name exists and adds it otherwise.
    /// </summary>
    public static Dictionary<string, string> With(this Dictionary<string, string> form, string name, string value) =>
        new(form) { [name] = value };
}
