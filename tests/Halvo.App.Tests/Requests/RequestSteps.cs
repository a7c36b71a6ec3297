using Halvo.App.Catalog;
using Halvo.App.Catalog.Products;
using Halvo.Core.Enums;
using Halvo.Testing;

namespace Halvo.App.Tests.Requests;

/// <summary>Steps that the journeys through the request wizards share.</summary>
internal static class RequestSteps
{
    public static ProductDetailPageController ProductPage => CatalogController.Instance.productDetailPage;

    /// <summary>Signed in as the customer, on the page of Clear 6 mm.</summary>
    public static AppDriver OpenProductSignedIn(this AppDriver app)
    {
        app.SignIn(TestClient.Customer).Tap("Catalog").WaitForScene(Scene.Catalog);
        return app.Tap("Interior").Tap("Bathroom").Tap("Clear Float").Settle()
            .Tap("Clear 6 mm").WaitUntil(() => CatalogTour.IsGlassWhole, "the glass").Settle();
    }

    /// <summary>Fills the address page that is open with a Bangkok address, chosen down to its postcode.</summary>
    public static AppDriver FillBangkokAddress(this AppDriver app, string name) => app
        .Type("Full name", name).Type("Phone", "0812345678").Type("House number, building, street", "99/1 Silom Road")
        .Tap("Country").Tap("Thailand").Tap("Bangkok").Tap("Bang Rak").Tap("Si Lom").Shows("10500");

    /// <summary>Fills the address page that is open with an address in Japan, whose lowest levels are typed.</summary>
    public static AppDriver FillTokyoAddress(this AppDriver app, string name) => app
        .Type("Full name", name).Type("Phone", "+81312345678").Type("House number, building, street", "1-1 Shiba")
        .Tap("Country").Tap("Japan").Tap("Tokyo").Tap("Minato").Settle()
        .Type("Sub-district", "Shiba|koen").Type("Postcode", "105-0011");
}
