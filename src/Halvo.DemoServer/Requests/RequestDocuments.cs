/*
 * Turns a user's stored requests into the JSON of the sample and the quotation history. History
 * starts each entry with what was ordered, adds the status, and then lets the calling method add
 * the fields of its own list, keeping the order of the requests. Product names and prices are
 * looked up at each reading, so a change in the catalogue also shows in old entries.
 */
using System.Text.Json.Nodes;
using Halvo.DemoServer.Catalog;
using Halvo.DemoServer.Http;

namespace Halvo.DemoServer.Requests;

/// <summary>The two request histories. Both lists travel as "sample_products".</summary>
internal static class RequestDocuments
{
    // The trade prices by a 300 mm foot.
    private const double SquareFoot = 300 * 300;
    private const int DesignPrice = 1800;

    public static object Samples(List<Request> requests, Language language) => History(requests, language, (request, entry) =>
    {
        entry["sample_id"] = request.Id;
        entry["sample_type"] = request.Order.IsDesign ? 1 : 0;
        entry["request_date"] = Answer.Time(request.Created, "yyyy-MM-dd");
        entry["amount"] = request.Order.Quantity;
    });

    public static object Quotations(List<Request> requests, Language language) => History(requests, language, (request, entry) =>
    {
        entry["quotation_id"] = request.Id;
        entry["quotation_type"] = request.Order.IsDesign ? 1 : 0;
        entry["timestamp"] = Answer.Time(request.Created);
        // The status follows from age, so number and price appear without any stored change once
        // the review time is over. Pending and rejected entries have neither.
        if (request.Status == RequestStatus.Approved)
        {
            entry["quotation_number"] = $"QT{Answer.Time(request.Created, "yyMM")}-{request.Id:D4}";
            entry["price"] = PriceOf(request.Order);
        }
    });

    private static object History(List<Request> requests, Language language, Action<Request, JsonObject> describe) => new
    {
        sample_products = requests.Select(request =>
        {
            var entry = SubjectOf(request.Order, language);
            entry["status"] = (int)request.Status;
            describe(request, entry);
            return entry;
        }),
    };

    private static JsonObject SubjectOf(Order order, Language language)
    {
        if (order.IsDesign)
            return new JsonObject { ["local_design_id"] = order.SubjectId };

        // A product must stay in the catalogue as long as requests name it, since the lookup is
        // taken to succeed.
        var (product, group, _) = ProductCatalog.Find(order.SubjectId)!;
        return new JsonObject
        {
            ["product_id"] = product.Id,
            ["product_name"] = product.Name[language],
            ["product_keypath"] = CatalogDocuments.ThumbnailOf(product),
            ["product_group_code"] = $"{group.Code}",
        };
    }

    /// <summary>In baht. A piece is charged as one square foot at least.</summary>
    private static int PriceOf(Order order)
    {
        var rate = order.IsDesign ? DesignPrice : ProductCatalog.Find(order.SubjectId)!.Product.Price;
        // 600 by 900 mm is 540,000 / 90,000 = 6 square feet; 200 by 200 mm would be 0.44 and
        // counts as 1.
        var area = Math.Max(1, order.Width * order.Height / SquareFoot);
        // The largest design order exceeds an int, so its price stops at int.MaxValue instead of
        // wrapping.
        return int.CreateSaturating(Math.Round(area * rate * order.Quantity));
    }
}
