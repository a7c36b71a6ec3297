/*
 * Maps the API calls for samples and quotations, each for a catalogue product or for the user's
 * own design, onto RequestBook. A handler reads its fields through Form, which only gathers
 * faults; Validate then throws if there are any, so it must run before the book is touched. A
 * design's file comes in a later call that names the id from the first answer. Many fields are
 * read just for their checks, and their values are dropped.
 */
using Halvo.DemoServer.Accounts;
using Halvo.DemoServer.Catalog;
using Halvo.DemoServer.Http;
using Microsoft.AspNetCore.Http;

namespace Halvo.DemoServer.Requests;

/// <summary>Asking for a sample or a quotation. All fields are checked; only what the history shows is kept.</summary>
internal sealed class RequestOperations(RequestBook book)
{
    private const int LongText = 2000;
    private const int KeyLength = 64;

    public void Map(Api api)
    {
        api.Post("accountant.productsample", (call, user) => AskForSample(call.Form, user, isDesign: false));
        api.Post("accountant.designsample", (call, user) => AskForSample(call.Form, user, isDesign: true));
        api.Post("accountant.designsamplefile", (call, user) => Attach(call.Form, user, RequestKind.Sample, "sample_id"));
        api.Get("accountant.getusersample", (call, user) =>
            Answer.Ok(RequestDocuments.Samples(book.Of(user, RequestKind.Sample), call.Language)));

        api.Post("accountant.productquotation", (call, user) => AskForQuotation(call.Form, user, isDesign: false));
        api.Post("accountant.designquotation", (call, user) => AskForQuotation(call.Form, user, isDesign: true));
        api.Post("accountant.designquotationfile", (call, user) =>
            Attach(call.Form, user, RequestKind.Quotation, "quotation_id"));
        api.Get("accountant.getuserquotation", (call, user) =>
            Answer.Ok(RequestDocuments.Quotations(book.Of(user, RequestKind.Quotation), call.Language)));
    }

    private IResult AskForSample(Form form, User user, bool isDesign)
    {
        var order = ReadOrder(form, isDesign);
        form.Required("purpose");
        form.Optional("sale_name");
        form.Optional("branch_id");
        var key = form.Optional("request_key", KeyLength);
        form.Validate();

        // Add gives null for two reasons, and the remaining quota tells them apart: none left is
        // 429, otherwise the key belongs to a quotation. Repeating a sample's key gives that
        // sample again and uses up no quota.
        var request = book.Add(user, RequestKind.Sample, order, key) ?? throw (book.RemainingSamples(user) == 0
            ? new Refusal(429, "Your sample quota is used up.")
            : new Refusal(409, "This key names another request."));
        return Answer.Ok(new { sample_id = request.Id, remain_sample_request = book.RemainingSamples(user) });
    }

    private IResult AskForQuotation(Form form, User user, bool isDesign)
    {
        var order = ReadOrder(form, isDesign);
        // -1 stands for no budget.
        form.Number("project_budget", -1, int.MaxValue);
        form.Time("project_due");
        form.Optional("curve_dept");
        form.Optional("other_need", LongText);
        // The int bounds make this a whole number, so only 0 and 1 pass.
        form.Number("project_price", 0, 1);
        form.Optional("branch_code");
        form.File("undercut_image", FileKind.Jpeg, isRequired: false);
        form.File("logo_stamp_image", FileKind.Jpeg, isRequired: false);
        var key = form.Optional("request_key", KeyLength);
        form.Validate();

        // A repeated key whose request was of the other kind names none of this kind.
        var request = book.Add(user, RequestKind.Quotation, order, key) ?? throw new Refusal(409, "This key names another request.");
        return Answer.Ok(new { quotation_id = request.Id, timestamp = Answer.Time(request.Created) });
    }

    private IResult Attach(Form form, User user, RequestKind kind, string idField)
    {
        var id = form.Id(idField);
        var zip = form.File("zip_design_file", FileKind.Zip);
        form.Validate();

        // A row changes only if id, user and kind match and it is for a design, so another user's
        // request looks the same as a missing one. The zip is not null here, because Validate has
        // thrown if it was absent.
        return book.AttachDesign(user, kind, id, zip!) ? Answer.Ok() : throw Refusal.NotFound();
    }

    /// <summary>
    /// The order may hold zeros for fields that could not be read, so callers use it only after
    /// Validate.
    /// </summary>
    private static Order ReadOrder(Form form, bool isDesign)
    {
        var subject = form.Id(isDesign ? "design_local_id" : "product_id");
        // A design's id comes from the user's device and is not looked up. An unreadable product
        // id keeps its earlier fault, as Check ignores later ones for the same field.
        form.Check("product_id", isDesign || ProductCatalog.Find(subject) is not null, "is not in the catalogue");
        form.Required("project_name");
        form.Required("shipping_address", LongText);
        form.Required("billing_address", LongText);
        form.Optional("tax_id");
        return new Order(
            isDesign,
            subject,
            form.Number("glass_width", 1.0, 100_000),
            form.Number("glass_height", 1.0, 100_000),
            form.Number("qty", 1, 100_000));
    }
}
