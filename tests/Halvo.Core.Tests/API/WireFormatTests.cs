/*
 * Pins the exact verb, path, field names, field order and text format of the requests that the API
 * wrappers send. Two table-driven tests pair an expected target or form with a delegate that takes
 * the completion callback; Client.Call runs the delegate, and LastRequest then holds what arrived.
 * The design tests go through Client.Accounts instead, because there a form is followed by a zip
 * upload that depends on the answer to it. The form constants are shared between tests, so a field
 * that is renamed or moved has to be changed here once for product and design requests alike.
 */
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Halvo.Core.API;
using Halvo.Core.API.Account;
using Halvo.Core.API.Accountant;
using Halvo.Core.API.Address;
using Halvo.Core.API.Analytic;
using Halvo.Core.API.Blog;
using Halvo.Core.API.Catalog;
using Halvo.Core.API.Design;
using Halvo.Core.API.Search;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Testing;
using static Halvo.Core.Tests.API.FormExamples;

namespace Halvo.Core.Tests.API;

/// <summary>What each operation sends. The maker's server relies on every name, and on the order.</summary>
public sealed class WireFormatTests : ScriptedClient
{
    /// <summary>
    /// The add and update forms both splice this in after fullname and before juristic_type.
    /// Country, province, city, district and post code travel as two values joined by a bar, while
    /// address, tel and location_type are plain.
    /// </summary>
    private const string Place =
        "address=1 Silom&country=Thailand|TH&province=Bangkok|10&city=Bang Rak|1004&district=Si Lom|100402" +
        "&post_code=10500|10500&tel=0812345678&location_type=1";

    /// <summary>
    /// Requests carry each address flattened into one line, running from the street out to the
    /// district, city, province and post code, with the phone last. Place lists the same parts the
    /// other way round, from country to district.
    /// </summary>
    private const string Parties =
        "shipping_address=Anan S 1 Silom Si Lom Bang Rak Bangkok 10500 tel. 0812345678" +
        "&billing_address=Anan Co 1 Silom Si Lom Bang Rak Bangkok 10500 tel. 0812345678&tax_id=0105551234567";

    // Each request names itself; here with a name that the expected forms can hold.
    private static SampleRequestInputs Sample => FormExamples.Sample with { requestKey = "villa-1" };

    /// <summary>
    /// The with expression copies the shared example, so setting the key here leaves FormExamples
    /// as it was.
    /// </summary>
    private static QuotationRequestInputs Quotation => FormExamples.Quotation with { requestKey = "villa-2" };

    /// <summary>
    /// The branch travels as branch_id here but as branch_code in a quotation, with the same value
    /// 00002. The tests put the product or design id in front of these fields and email_param_json
    /// behind them.
    /// </summary>
    private const string SampleFields =
        $"project_name=Villa&purpose=Client&glass_width=300.5&glass_height=200&sale_name=Nok&qty=2&{Parties}&branch_id=00002" +
        "&request_key=villa-1";

    private const string QuotationFields =
        "project_name=Villa&project_budget=-1&project_due=2035-03-05 14:30:00&glass_width=1200.5&glass_height=900" +
        $"&curve_dept=15&other_need=None&project_price=1&qty=4&{Parties}&branch_code=00002&request_key=villa-2";

    /// <summary>
    /// RoomType.All adds no path segment, whereas Kitchen adds /6. The two product ids are joined
    /// as "12, 34" in one segment, hence %2C%20. The districts call is the one with a real query
    /// string: there the space in "1 &amp;0" becomes a plus and the ampersand %26, and the unset
    /// lang still goes out with an empty value.
    /// </summary>
    [Fact]
    public void Queries_carry_their_values_in_the_path()
    {
        (string Target, Action<ResultCallback> Send)[] cases =
        [
            ("blog/listbytype/2/3", done => ListBlogByTypeAPI.Instance.GetBlogList(new(BlogType.Inspiration, 3), done)),
            ("catalog/getseries", done => GetSeriesAPI.Instance.GetSeries(new(RoomType.All), done)),
            ("catalog/getseries/6", done => GetSeriesAPI.Instance.GetSeries(new(RoomType.Kitchen), done)),
            ("catalog/getseriefilter/3/9", done => GetSeriesFilterAPI.Instance.GetSeriesFilter(new(RoomType.Bathroom, 9), done)),
            ("catalog/getproductfilter/4/17", done => GetProductFilterAPI.Instance.GetProductFilter(new(4, 17), done)),
            ("catalog/checkactiveproducts/12%2C%2034", done => CheckActiveProductsAPI.Instance.CheckActiveProducts(
                new([new Product { id = 12 }, new Product { id = 34 }]), done)),
            ("design/getvalidnexttechnique/5/3/1", done => GetValidNextTechniqueAPI.Instance.GetValidTechnique(
                new(RoomType.Bathroom, LayerSubType.FritBack, true), done)),
            ("search/productsbykeyword/a%20b%2Fc%3F%E0%B8%81", Search("a b/c?ก")),
            ("search/productsbykeyword/%2E%2E", Search("..")),
            ("search/productsbykeyword/%2E", Search(".")),
            ("dropdown/districts?country_code=TH&province_code=1+%260&lang=", done => GetDistrictListAPI.Instance.GetDistrictList(
                new() { country_code = "TH", province_code = "1 &0" }, done)),
        ];

        foreach (var (target, send) in cases)
        {
            Client.Call(send);
            Assert.Equal(("GET", "/api/" + target, ""), (LastRequest.Verb, LastRequest.Target, LastRequest.Body));
        }

        // A keyword is one path segment, so its slash must arrive as %2F and its question mark as
        // %3F, or the path would be split or cut short there. Sent bare, "." and ".." would read
        // as relative segments, so their dots are expected as %2E.
        static Action<ResultCallback> Search(string keyword) =>
            done => SearchProductByKeywordAPI.Instance.SearchProduct(new(keyword), done);
    }

    /// <summary>
    /// Both cultures would show up in a form that formats with the current one: th-TH counts years
    /// in the Buddhist calendar, turning 1992 into 2535, and de-DE writes 300.5 as 300,5.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("de-DE")]
    public void Forms_are_the_same_whatever_the_culture(string culture)
    {
        (string Target, string Fields, Action<ResultCallback> Send)[] cases =
        [
            ("analytic/checkintopage", "page_name=Glass Design&pausetime=4",
                done => CheckIntoPageAPI.Instance.LoginToPage(new("Glass Design", 4), done)),
            ("user/login", "email=a@b.c&password=x+y=&device_id=d&device_os=Linux",
                done => LoginAPI.Instance.Login(new("a@b.c", "x+y=", "d", "Linux"), done)),
            ("user/signup", "firstname=อนันต์&lastname=S&phone=08&gender=1&dob=1992-01-01 00:00:00&email=e&password=p" +
                "&facebook=f&lineid=l&user_type=0&company_name=c&career=k&product_target=t&country=TH",
                done => SignUpAPI.Instance.SignUp(
                    new("อนันต์", "S", "08", 1, new DateTime(1992, 1, 1), "e", "p", "f", "l", 0, "c", "k", "t", "TH"), done)),
            ("user/editprofile", "user_id=5&firstname=A&lastname=S&phone=08&facebook=f&lineid=l&company_name=c&gender=0",
                done => EditProfileAPI.Instance.EditProfile(new(5, "A", "S", "08", "f", "l", "c", 0), done)),
            ("user/addaddress", $"fullname=Anan S&{Place}&juristic_type=0&address_type=0&tax_id=&branch_code=",
                done => AddAddressAPI.Instance.AddAddress(new(Shipping), done)),
            ("user/updateaddress",
                $"address_id=8&fullname=Anan Co&{Place}&juristic_type=1&address_type=1&tax_id=0105551234567&branch_code=00002",
                done => UpdateAddressAPI.Instance.UpdateAddress(new(Billing), done)),
            ("accountant/productsample", $"product_id=1050&{SampleFields}&email_param_json=",
                done => ProductSampleAPI.Instance.RequestProductSample(new(Sample, Design), done)),
            ("accountant/productquotation", $"product_id=1050&{QuotationFields}&email_param_json=" +
                """{"drilling":false,"grinding_type":"Flat","grinding_note":"All","stamp":false}""",
                done => ProductQuotationAPI.Instance.RequestProductQuotation(new(Quotation, Design), done)),
        ];

        // The culture flows with this test's context only, into the jobs that it starts too.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        foreach (var (target, fields, send) in cases)
        {
            Client.Call(send);
            Assert.Equal(("POST", "/api/" + target), (LastRequest.Verb, LastRequest.Target));
            Assert.Equal("application/x-www-form-urlencoded", LastRequest.Headers["Content-Type"]);
            // Decoding turns a raw plus into a space, so the password "x+y=" only matches if its
            // plus was escaped when sent.
            Assert.Equal("apiKey=&" + fields, WebUtility.UrlDecode(LastRequest.Body));
        }
    }

    /// <summary>
    /// Two requests are expected: the form with its photos first, then the zip, which needs the
    /// quotation id from the first answer.
    /// </summary>
    [Fact]
    public void A_design_quotation_sends_its_photos_and_then_its_zip_for_the_id_it_was_given()
    {
        // The id is answered as a string and must still come back as the number 57, both in the
        // receipt and in the upload.
        AnswerWith(new WireAnswer("""{"data": {"quotation_id": "57", "timestamp": "2026-03-05 14:30:00"}}"""));
        // The two photo paths also switch "drilling" and "stamp" to true in email_param_json; the
        // product quotation above has no photos and expects false for both.
        var inputs = Quotation with { drillingTexPath = Photo("grinding.jpg"), stampingTexPath = Photo("stamping.jpg") };

        var receipt = Client.Await<(long, int, DateTime)>(report => Client.Accounts.RequestDesigntQuotation(
            inputs, Zip(), Design, (code, _, _, id, createdAt) => report((code, id, createdAt))));

        Assert.Equal((200, 57, new DateTime(2026, 3, 5, 14, 30, 0)), receipt);
        var form = Server.Requests.First();
        Assert.StartsWith($"apiKey=&design_local_id=1050&{QuotationFields}&email_param_json={{\"glass_design\":[{{", Parts(form));
        // Uploaded names gain _0_ and 18 digits that differ from run to run, so only their shape
        // is matched. The closing $ makes sure that no part follows the photos.
        Assert.Matches(
            """],"drilling":true,.*"stamp":true}&undercut_image=grinding_0_\d{18}.jpg&logo_stamp_image=stamping_0_\d{18}.jpg$""",
            Parts(form));
        Assert.Equal("/api/accountant/designquotationfile", LastRequest.Target);
        Assert.Matches(@"^apiKey=&quotation_id=57&zip_design_file=design_0_\d{18}.zip$", Parts(LastRequest));
        Assert.Contains("Content-Type: application/octet-stream", LastRequest.Body);
    }

    /// <summary>
    /// A 429 reaches the caller unchanged. A 200 that has a sample_id but lacks the rest of the
    /// receipt counts as a failure and becomes 500.
    /// </summary>
    [Theory]
    [InlineData(429, "{}", 429)]
    [InlineData(200, """{"data": {"sample_id": 57}}""", 500)]
    public void A_design_sample_without_a_receipt_sends_no_zip(int status, string body, long expected)
    {
        AnswerWith(new WireAnswer(body, status));

        var receipt = Client.Await<(long, int, int)>(report => Client.Accounts.RequestDesignSample(
            Sample, Zip(), Design, (code, _, _, id, remaining) => report((code, id, remaining))));

        // Both numbers are -1 even where the answer did hold the id 57, so a caller never sees
        // half a receipt. Assert.Single below shows that the form was the only request, with no
        // zip after it.
        Assert.Equal((expected, -1, -1), receipt);
        Assert.StartsWith(
            $"apiKey=&design_local_id=1050&{SampleFields}&email_param_json={{\"glass_design\":",
            WebUtility.UrlDecode(Assert.Single(Server.Requests).Body));
    }

    /// <summary>A multipart body as name=text pairs, with a file's name in place of its content.</summary>
    private static string Parts(WireRequest request) => string.Join('&', Regex
        .Matches(request.Body, "form-data; name=\"(\\w+)\"(?:; filename=\"(?<value>[^\"]+)\"|\r\n\r\n(?<value>[^\r]*))")
        .Select(part => $"{part.Groups[1].Value}={part.Groups["value"].Value}"));
}
