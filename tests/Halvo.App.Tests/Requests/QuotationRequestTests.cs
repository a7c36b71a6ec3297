/*
 * Takes the quotation wizard through its pictures, number fields, addresses and a refusal by the
 * server, then checks the fields that were really sent. The simulated gallery decides which file
 * "Choose a picture" returns, so its path is set before each such tap. A separate theory checks
 * the photo scaling on its own, without starting the app.
 */
using Halvo.App.Tests.Login;
using Halvo.Engine.Devices.Simulated;
using Halvo.Testing;

namespace Halvo.App.Tests.Requests;

public sealed class QuotationRequestTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().OpenProductSignedIn();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_photo_that_cannot_be_kept_says_so_and_leaves_the_form_without_it()
    {
        var gallery = app.World.World.Shared<SimulatedGallery>();
        // A readable picture is picked on purpose, so that the only thing left to fail is writing
        // the copy.
        gallery.PathToPick = Path.Combine(Repository.Root, "src", "Halvo.UI", "Assets", "Pictures", "kitchen.jpg");

        // As on a full disk, the photo's file cannot be written.
        Directory.CreateDirectory(Path.Combine(Halvo.Engine.Deployment.CachePath, "qRequest", "grinding.jpg", "blocked"));
        app.Tap("Request quotation").Tap("Drilling").Tap("Choose a picture")
            .Shows("The photo could not be kept on this device.").Lacks("This file is not a picture");
        // No path may be kept for a copy that was not written, or the form would later try to send
        // it.
        Assert.Null(RequestSteps.ProductPage.requests.Quotation.drilingTexPath);
    }

    [Fact]
    public void A_quotation_with_a_photo_goes_abroad_and_a_refused_field_is_mended_in_the_wizard()
    {
        var gallery = app.World.World.Shared<SimulatedGallery>();
        // A text file gets past the gallery but cannot be decoded, which leads to the other
        // message than a failed write.
        gallery.PathToPick = Path.Combine(Repository.Root, "README.md");
        app.Tap("Request quotation").Tap("Logo stamp").Tap("Choose a picture").Shows("This file is not a picture that we can read.");
        gallery.PathToPick = Path.Combine(Repository.Root, "src", "Halvo.UI", "Assets", "Pictures", "kitchen.jpg");
        // Three odd values with three outcomes: "12-5" is stopped by the form, "-4" goes out as 4,
        // and the 10,000 characters pass the form and are refused only after sending.
        app.Type("Project name", "Shiba office").Type("Budget (Baht)", "12-5")
            .Type("Quantity", "-4").Type("Curve depth", new string('ก', 10_000));
        app.Tap("Next").Shows("Enter a whole number.");
        // An emptied budget is allowed and travels as -1, as the check on the sent fields shows.
        app.Type("Budget (Baht)", "").Tap("Drilling").Tap("Choose a picture").Settle().Screenshot("request-quotation-form");
        app.Tap("Next").Tap("Add your address").FillTokyoAddress("Aiko Tanaka").Screenshot("request-address-tokyo")
            .Tap("Save address").Shows("1-1 Shiba Shibakoen Minato Tokyo 105-0011");

        // Back from every step keeps what was typed.
        app.Escape().Shows("Shiba office").Tap("Next").Shows("Aiko Tanaka").Tap("Next").Tap("Add your address")
            .Tap("Same as shipping address").Tap("Save address").Tap("Review request");
        app.Shows("Project's Budget : N/A").Tap("Send request").Tap("Send").Shows("Use 255 characters at most.")
            .Screenshot("request-quotation-refused");
        // The refusal concerns a form field, so the wizard is back at the form with the other
        // entries intact.
        Assert.Equal("Shiba office", app.TextIn("Project name"));

        // The addresses chosen before the refusal are still selected, so "Next" is enough on both
        // steps.
        app.Type("Curve depth", "40 mm").Tap("Next").Tap("Next").Tap("Review request").Tap("Send request").Tap("Send")
            .Shows("Your request has been sent.");
        var sent = app.Sent("accountant.productquotation")[^1];
        Assert.Equal(("-1", "4", "40 mm"), (sent.Fields["project_budget"], sent.Fields["qty"], sent.Fields["curve_dept"]));
        // The file refused under "Logo stamp" left nothing behind; only the picture chosen under
        // "Drilling" goes along.
        Assert.Equal(["undercut_image"], sent.Files.Keys);
        // The levels that Japan has no lists for are typed, and go with the code of a level that is not there.
        var address = app.Sent("user.addaddress")[0].Fields;
        // The bar divides name from code in these fields, so the one typed in "Shiba|koen" is
        // dropped and code 0 is added.
        Assert.Equal(("Shibakoen|0", "105-0011|0"), (address["district"], address["post_code"]));
    }
}

public sealed class PhotoFittingTests
{
    /// <summary>
    /// The longer side is held to 2048 and the other follows in proportion, rounded down: 1000 x
    /// 2048 / 9000 is 227.6 and gives 227. A photo exactly at the limit is left as it is and
    /// reported as not reduced.
    /// </summary>
    [Theory]
    [InlineData(6000, 4000, 2048, 1365, true)]
    [InlineData(1000, 9000, 227, 2048, true)]
    [InlineData(2048, 2048, 2048, 2048, false)]
    public void A_photo_is_sent_no_larger_than_its_longest_side(int width, int height, int sentWidth, int sentHeight, bool reduced)
    {
        var (sent, wasReduced) = Halvo.App.Requests.Quotations.QuotationRequestPanelController.Fitted(
            new Halvo.Engine.Graphics.Texture2D(width, height));
        Assert.Equal((sentWidth, sentHeight, reduced), (sent.Width, sent.Height, wasReduced));
    }
}
