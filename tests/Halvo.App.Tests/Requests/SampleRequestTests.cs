/*
 * Follows a sample request from the form through shipping and billing addresses to the
 * confirmation and the history, then repeats the way with failures at different points. Most of
 * the failure tests call SaveAddresses first, so that the wizard finds both addresses and needs
 * only "Next". That helper also clears the recorded requests, which lets the tests count only
 * their own. Server faults last as long as their using block, so a retry after the block meets a
 * working server.
 */
using Avalonia.Controls;
using Halvo.App.Requests.Confirmation;
using Halvo.App.Tests.Login;

namespace Halvo.App.Tests.Requests;

public sealed class SampleRequestTests : IDisposable
{
    /// <summary>
    /// The review time is cut to five seconds, long enough to see "Pending" in the history and
    /// short enough to wait for "Approved".
    /// </summary>
    private readonly AppDriver app =
        new AppDriver(new Launch { Server = options => options with { ReviewTime = TimeSpan.FromSeconds(5) } })
            .OpenProductSignedIn();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_sample_goes_to_a_Bangkok_address_and_the_first_addresses_are_saved_for_next_time()
    {
        app.Tap("Request sample").Shows("Request a sample", "100x100 mm").Screenshot("request-sample-form");
        app.Tap("Next").Shows("This field is required.");
        Assert.Empty(app.Sent("accountant.productsample"));

        app.Type("Project name", "Lobby <b>\"Sathorn\"</b> ห้องน้ำ 🪟").Tap("Next").Shows("Add your address")
            .Screenshot("request-sample-no-address");
        // Without an address the page says so at once and stays.
        app.Tap("Next").Shows("Choose or add a shipping address.", "Ship to").Lacks("Bill to");
        // Keeps hold of the label itself, so the same header can be read again after its text has
        // changed from adding to editing.
        var addressTitle = RequestSteps.ProductPage.requests.Sample.addressPage.View.header.label;
        app.Tap("Add your address").Shows("Full name");
        Assert.Equal("Add your address", addressTitle.Text);
        app.FillBangkokAddress("Nara Wongsawat")
            .Screenshot("request-address-bangkok").Tap("Save address")
            .Shows("Nara Wongsawat", "99/1 Silom Road Si Lom Bang Rak Bangkok 10500");
        // The first address is the user's saved one; another is added only when the page is set up again.
        Assert.False(app.Sees("Add your address") || app.Sees("Another address"));
        app.Tap("Edit address").Shows("Save address");
        Assert.Equal("Edit address", addressTitle.Text);
        // Escape closes only the address editor; the shipping step beneath it stays open.
        app.Escape().Lacks("Save address");
        app.Screenshot("request-sample-shipping").Tap("Next").Shows("Add your address").Tap("Review request")
            .Shows("Choose or add a billing address.").Tap("Add your address")
            .Tap("Same as shipping address").Tap("Save address").Shows("Nara Wongsawat").Tap("Review request");

        app.Shows("Sample request", "Purposse of use : Interior", "Quantity : 1").Screenshot("request-sample-confirm");
        // The way back to the form keeps its label on one line beside the send button.
        Assert.Equal(app.Find<TextBlock>("Send request").Bounds.Height, app.Find<TextBlock>("Change details").Bounds.Height);
        // A second press while the first request is on its way sends nothing more.
        using (app.Server.Faults.Hold("accountant.productsample"))
        {
            // Fixed waits are used because the held answer keeps the request open. The second tap
            // on "Send request" must not even bring up the question again.
            app.Tap("Send request").Tap("Send").Wait(0.3f).Tap("Send request").Wait(0.3f);
            Assert.False(app.Sees("Send this request to Halvo now?"));
        }

        app.Shows("Your request has been sent.").Screenshot("request-sample-sent");

        var sent = Assert.Single(app.Sent("accountant.productsample"));
        // Markup, quotes, Thai letters and an emoji must arrive exactly as typed, neither escaped
        // nor cut.
        Assert.Equal("Lobby <b>\"Sathorn\"</b> ห้องน้ำ 🪟", sent.Fields["project_name"]);
        Assert.Equal(("1050", "1"), (sent.Fields["product_id"], sent.Fields["qty"]));
        // "Same as shipping address" copies the details but still saves a second address, one for
        // shipping and one for billing.
        Assert.Equal(2, app.Sent("user.addaddress").Count);
        // A catalogue product has no design to zip, so even the folder for zips is not created.
        // Any id would do here, as only the folder part of the path is used.
        Assert.False(Directory.Exists(Path.GetDirectoryName(ProductRequestPanelController.ZipPathOf(1))));

        app.Tap("See your requests").WaitForScene(Halvo.Core.Enums.Scene.Home).Shows("Clear 6 mm", "Amount: 1", "Pending")
            .Screenshot("history-samples");
        // Real time has to pass, since the server's review time is what changes the status. The
        // list is then left and opened again before the status is read.
        Thread.Sleep(TimeSpan.FromSeconds(5));
        app.Tap("Quotations").Tap("Samples").Shows("Approved");
    }

    [Fact]
    public void A_second_sample_finds_the_saved_addresses_and_the_dots_lead_back_only()
    {
        SaveAddresses();
        app.Tap("Request sample").Type("Project name", "Second").Tap("Next").Shows("Nara Wongsawat").Tap("Next")
            .Shows("Nara Wongsawat");
        var dots = RequestSteps.ProductPage.requests.Sample.layerIndexPanel;
        // On the last step all three dots can be tapped, the current one included.
        Assert.Equal([true, true, true], dots.layerIndexButton.Select(button => button.IsEnabled));

        app.Tap(dots.layerIndexButton[0]).Shows("Second");
        // Back on the first step the later dots are disabled, so moving on has to go through
        // "Next".
        Assert.Equal([true, false, false], dots.layerIndexButton.Select(button => button.IsEnabled));
        // One load for each address step; those made by SaveAddresses were cleared.
        Assert.Equal(2, app.Sent("user.getaddress").Count);
    }

    [Fact]
    public void An_answer_cut_off_is_tried_again_and_the_maker_still_gets_one_request()
    {
        SaveAddresses();
        app.Tap("Request sample").Type("Project name", "Retry").Tap("Next").Tap("Next").Tap("Review request");
        var confirmation = RequestSteps.ProductPage.productRequestController;
        // The server takes the request but its answer is lost, so the app cannot know that it
        // succeeded.
        using (app.Server.Faults.CutOff("accountant.productsample"))
            app.Tap("Send request").Tap("Send").WaitUntil(() => !confirmation.IsSending, "the answer");

        app.Settle().Shows("Retry").Tap("Send request").Tap("Send").Shows("Your request has been sent.");
        List<Halvo.Core.DataBean.SampleRequest>? history = null;
        // The history comes through a callback, so the list stays null until the answer is in. Two
        // requests were sent but one entry exists: the server recognised the second as a repeat.
        Main.Instance.UserAccountManager.GetSampleRequests(requests => history = requests);
        app.WaitUntil(() => history is not null, "the history");
        Assert.Equal(2, app.Sent("accountant.productsample").Count);
        Assert.Single(history!);
    }

    [Fact]
    public void A_sample_beyond_the_quota_is_told_by_the_page_and_the_request_stays_to_be_sent_later()
    {
        SaveAddresses();
        app.Tap("Request sample").Type("Project name", "One too many").Tap("Next").Tap("Next").Tap("Review request");
        // Status 429 is told as a reached quota and not as a general server error.
        using (app.Server.Faults.Fail("accountant.productsample", 429))
            app.Tap("Send request").Tap("Send").Shows("You have reached the limit of sample requests.");

        app.Tap("Dismiss").Shows("Send request", "One too many");
        Assert.Single(app.Sent("accountant.productsample"));
    }

    [Fact]
    public void An_address_for_this_request_alone_that_the_server_refuses_is_named_and_nothing_is_lost()
    {
        SaveAddresses();
        // The helper types a normal street first and the next step replaces it with 3000
        // characters, above the limit of 2000 that the server names.
        app.Tap("Request sample").Type("Project name", "Long street").Tap("Next").Tap("Another address")
            .FillBangkokAddress("Somchai Dee").Type("House number, building, street", new string('ถ', 3000))
            .Tap("Save address").Tap("Next").Tap("Review request").Tap("Send request").Tap("Send");

        // The refusal is not about the form, so the page stays and says which part was refused.
        app.Shows("Ship to: Use 2000 characters at most.").Screenshot("request-address-refused");
        app.Tap("Dismiss").Shows("Send request", "Long street");
        // The wizard must not reopen at its form, because the refused part is the address.
        Assert.False(app.Sees("Request a sample"));
        Assert.Single(app.Sent("accountant.productsample"));
    }

    [Fact]
    public void A_request_that_got_no_answer_says_the_server_cannot_be_reached_and_is_sent_again()
    {
        SaveAddresses();
        app.Tap("Request sample").Type("Project name", "No answer").Tap("Next").Tap("Next").Tap("Review request");
        // The working address is kept so that it can be put back before the retry.
        var served = app.World.Settings["LocalHost"]!;

        app.World.Settings["LocalHost"] = "http://127.0.0.1:9/api/v1/";
        app.Tap("Send request").Tap("Send").Shows("We cannot reach the server", "Try again");

        app.World.Settings["LocalHost"] = served;
        // "Try again" repeats the request from the alert itself. The new setting takes effect
        // without a restart, and the server has one request in all because the first did not reach
        // it.
        app.Tap("Try again").Shows("Your request has been sent.");
        Assert.Single(app.Sent("accountant.productsample"));
    }

    [Fact]
    public void An_address_page_that_cannot_load_offers_another_try_and_keeps_the_form()
    {
        app.Tap("Request sample").Type("Project name", "Offline");
        using (app.Server.Faults.Fail("user.getaddress", 503))
            app.Tap("Next").Shows(Halvo.Engine.Localization.Texts.Get("alert_cannot_connect_server")).Screenshot("request-address-failed");

        // The retry loads the address step in place, and Escape then leads back to a form that
        // still holds the project name.
        app.Tap(Halvo.Engine.Localization.Texts.Get("alert_try_again")).Shows("Add your address").Escape().Shows("Offline");
    }

    /// <summary>
    /// Leaves one shipping and one billing address on the account and the wizard closed. The three
    /// Escapes step back from billing to shipping, to the form and out; a further wizard step would
    /// need one more.
    /// </summary>
    private void SaveAddresses()
    {
        app.Tap("Request sample").Type("Project name", "First").Tap("Next").Tap("Add your address")
            .FillBangkokAddress("Nara Wongsawat").Tap("Save address").Tap("Next").Tap("Add your address")
            .Tap("Same as shipping address").Tap("Save address").Shows("Nara Wongsawat").Escape().Escape().Escape();
        app.Requests.Clear();
    }
}
