using Halvo.App.Requests.Confirmation;
using Halvo.App.Tests.Login;

namespace Halvo.App.Tests.Requests;

public sealed class SampleRequestTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().OpenProductSignedIn();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_sample_goes_to_a_Bangkok_address_and_the_first_addresses_are_saved_for_next_time()
    {
        app.Tap("Request sample").Shows("Request a sample", "100x100 mm").Screenshot("request-sample-form");
        app.Tap("Next").Shows("This field is required.");
        Assert.Empty(app.Sent("accountant.productsample"));

        app.Type("Project name", "Lobby <b>\"Sathorn\"</b> ห้องน้ำ 🪟").Tap("Next").Shows("Add your address")
            .Screenshot("request-sample-no-address");
        app.Tap("Add your address").FillBangkokAddress("Nara Wongsawat").Screenshot("request-address-bangkok")
            .Tap("Save address").Shows("Nara Wongsawat", "99/1 Silom Road Si Lom Bang Rak Bangkok 10500");
        app.Screenshot("request-sample-shipping").Tap("Next").Shows("Add your address").Tap("Add your address")
            .Tap("Same as shipping address").Tap("Save address").Shows("Nara Wongsawat").Tap("Review request");

        app.Shows("Sample request", "Purposse of use : Interior", "Quantity : 1").Screenshot("request-sample-confirm");
        app.Tap("Send request").Tap("Send").Shows("Your request has been sent.").Screenshot("request-sample-sent");

        var sent = Assert.Single(app.Sent("accountant.productsample"));
        Assert.Equal("Lobby <b>\"Sathorn\"</b> ห้องน้ำ 🪟", sent.Fields["project_name"]);
        Assert.Equal(("1050", "1"), (sent.Fields["product_id"], sent.Fields["qty"]));
        Assert.Equal(2, app.Sent("user.addaddress").Count);
        Assert.False(Directory.Exists(Path.GetDirectoryName(ProductRequestPanelController.ZipPathOf(1))));
    }
}
