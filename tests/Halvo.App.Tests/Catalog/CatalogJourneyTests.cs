namespace Halvo.App.Tests.Catalog;

public sealed class CatalogJourneyTests
{
    [Fact]
    public void A_room_leads_to_a_product_and_its_price()
    {
        using var app = new AppDriver();
        app.Tap("Catalog").Settle().Screenshot("catalog-areas");
        app.Tap("Interior").Settle().Screenshot("catalog-rooms");
        app.Tap("Bathroom").Settle().Screenshot("catalog-groups");
        app.Tap("Clear Float").Settle().Screenshot("catalog-products");
        app.Tap("Clear 6 mm").Settle().Shows("450 / ft²").Screenshot("catalog-product");
        app.Tap("Estimate price").Type("Width", "1200").Type("Height", "900").Screenshot("catalog-size").Tap("Calculate");
        app.Shows("1200 x 900", "Area 12.00 ft²", "Starting at 5,400.00 baht").Screenshot("catalog-estimate");
        app.Tap("Done").Tap("Full screen").Settle().Screenshot("catalog-full-screen");
    }
}
