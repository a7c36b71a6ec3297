/*
 * Follows a design from the designer's summary through the request wizard, and checks what the
 * demo server received and what remains on disk. A design has to be in the library before it can
 * be asked for, so a new or changed one is named and saved on the way. Sending makes two requests,
 * a form with the design's local id and then the zipped design folder, which the tests look up by
 * endpoint name with app.Sent. The helpers at the end read the uploaded zip from memory.
 */
using System.IO.Compression;
using Halvo.App.GlassDesign;
using Halvo.App.Requests.Confirmation;
using Halvo.App.Tests.Login;
using Halvo.App.Tests.Requests;
using Halvo.Core.Enums;
using Halvo.DemoServer.Http;
using Halvo.Testing;

namespace Halvo.App.Tests.GlassDesign;

/// <summary>A sample or a quotation of one's own design, asked for from the designer's summary.</summary>
public sealed class DesignRequestJourneyTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Designer);

    private static GlassDesignActivity Activity => GlassDesignActivity.Instance;

    private static ProductRequestPanelController Confirmation => Activity.productRequestController;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_sample_of_a_new_design_saves_it_first_and_sends_its_zipped_folder()
    {
        app.Tap("Glass design").Tap("Free design").Settle().Tap("Green").Settle().Tap("Done").Settle();
        // The design has no saved copy yet, so the name is asked for first and the wizard opens
        // after Save.
        app.Tap("Order a sample").Type("Name", "Lotus ห้องน้ำ").Tap("Save").Shows("Request a sample", "100x100 mm")
            .Screenshot("design-request-sample");
        // Ids start at 0. The same number returns below as the form's design_local_id and, padded
        // to five digits, as the name of the JSON entry.
        Assert.Equal(0, Assert.Single(Main.Instance.LibraryManager.DesignedGlass).id);
        // A save made on the way to a request leads straight to the wizard, without the library's
        // notice.
        Assert.False(app.Sees("The design is in your library."));

        app.Type("Project name", "Sathorn lobby").Tap("Next").Tap("Add your address").FillBangkokAddress("Krit")
            .Tap("Save address").Tap("Next").Tap("Add your address").Tap("Same as shipping address").Tap("Save address")
            .Tap("Review request");
        app.Shows("Sample request", "Lotus ห้องน้ำ", "Size : 100 x 100 mm").Screenshot("design-request-confirm");
        app.Tap("Send request").Tap("Send").Shows("Your request has been sent.", "See your requests")
            .Screenshot("design-request-sent");

        // Assert.Single also rules out a request sent twice.
        var form = Assert.Single(app.Sent("accountant.designsample"));
        Assert.Equal(("0", "Sathorn lobby"), (form.Fields["design_local_id"], form.Fields["project_name"]));
        Assert.Equal(["00000.json", "thumb.jpg"], EntriesOf(Assert.Single(app.Sent("accountant.designsamplefile"))));
        // The zip exists on disk just for the upload and must be gone after it.
        Assert.False(File.Exists(ProductRequestPanelController.ZipPathOf(0)));

        app.Tap("See your requests").WaitForScene(Scene.Home).Shows("Pending");
    }

    [Fact]
    public void A_design_changed_after_its_save_is_saved_again_before_its_quotation()
    {
        app.Tap("Glass design").Tap("Free design").Settle().Tap("Done").Settle()
            .Tap("Save to library").Type("Name", "Clear hall").Tap("Save").Shows("Saved in your library");
        // Escape returns from the summary to the stack, and choosing Green makes the saved copy
        // out of date.
        app.Escape().Tap("Green").Settle().Tap("Done").Settle();

        app.Tap("Ask for a quotation").Type("Name", "Green hall").Tap("Save").Shows("Request a quotation");
        // The changed design becomes a second row, with id 1, and the first one stays as it was.
        // Order makes the comparison independent of how the library sorts.
        Assert.Equal(["Clear hall", "Green hall"], Main.Instance.LibraryManager.DesignedGlass.Select(row => row.saveName).Order());
        app.Type("Project name", "Lobby").Tap("Next").Tap("Add your address").FillTokyoAddress("Aiko").Tap("Save address")
            .Tap("Next").Tap("Add your address").Tap("Same as shipping address").Tap("Save address").Tap("Review request");
        app.Shows("Quotation request", "Green hall", "Project's Budget : N/A").Tap("Send request").Tap("Send")
            .Shows("Your request has been sent.");

        var form = Assert.Single(app.Sent("accountant.designquotation"));
        Assert.Equal("1", form.Fields["design_local_id"]);
        var upload = Assert.Single(app.Sent("accountant.designquotationfile"));
        Assert.Equal(["00001.json", "thumb.jpg"], EntriesOf(upload));
        // 1002 is the code of the Green layer, so finding it proves that the zip holds the changed
        // design and not the earlier save.
        Assert.Contains("\"1002\"", DocumentIn(upload));
        Assert.False(File.Exists(ProductRequestPanelController.ZipPathOf(1)));

        // Unchanged since, the design is asked for again without another save, and the old notice goes.
        app.Tap("Order a sample").Shows("Request a sample").Escape().Lacks("Your request has been sent.");
        Assert.Equal(2, Main.Instance.LibraryManager.DesignedGlass.Count);
    }

    [Fact]
    public void A_failed_request_keeps_what_was_typed_and_is_sent_again()
    {
        app.Tap("Glass design").Tap("Free design").Settle().Tap("Done").Settle();
        // Thai letters, quotation marks and an emoji must survive both the form's encoding and the
        // way back into the text box.
        app.Tap("Order a sample").Type("Name", "Lotus").Tap("Save").Type("Project name", "ห้องน้ำ \"Lotus\" 🌿")
            .Type("Sales person's name", "Ploy").Tap("Next").Tap("Add your address").FillBangkokAddress("Krit")
            .Tap("Save address").Tap("Next").Tap("Add your address").Tap("Same as shipping address").Tap("Save address")
            .Tap("Review request");
        // The fault lasts as long as the block, so the wait for the answer has to happen inside
        // it. The later attempt then meets a working server.
        using (app.Server.Faults.Fail("accountant.designsample", 500))
            app.Tap("Send request").Tap("Send").WaitUntil(() => !Confirmation.IsSending, "the answer");
        Assert.True(Confirmation.IsShown);
        // The zip is removed after a failure too, so a retry has to build it again.
        Assert.False(File.Exists(ProductRequestPanelController.ZipPathOf(0)));

        // Back from the confirmation to the summary, and into the wizard again, step by step.
        app.Escape().Shows("Order a sample").Tap("Order a sample").Shows("Request a sample");
        Assert.Equal(("ห้องน้ำ \"Lotus\" 🌿", "Ploy"), (app.TextIn("Project name"), app.TextIn("Sales person's name")));
        // The address is still filled in on both steps. Each Escape goes back one step, so two
        // lead from the third page to the first.
        app.Tap("Next").Shows("Krit").Tap("Next").Shows("Krit").Escape().Escape().Shows("Request a sample");
        Assert.Equal("ห้องน้ำ \"Lotus\" 🌿", app.TextIn("Project name"));
        app.Tap("Next").Tap("Next").Tap("Review request").Tap("Change details").Shows("Request a sample");
        Assert.Equal("Ploy", app.TextIn("Sales person's name"));

        app.Tap("Next").Tap("Next").Tap("Review request").Tap("Send request").Tap("Send")
            .Shows("Your request has been sent.");
        // Distinct allows for the refused attempt being listed beside the accepted one. The file
        // was uploaded once although Send was tapped twice, because a refused form is not followed
        // by its file.
        Assert.Equal(["ห้องน้ำ \"Lotus\" 🌿"], app.Sent("accountant.designsample").Select(sent => sent.Fields["project_name"]).Distinct());
        Assert.Single(app.Sent("accountant.designsamplefile"));
        // Trying again reuses the saved design and adds no second row.
        Assert.Single(Main.Instance.LibraryManager.DesignedGlass);
    }

    [Fact]
    public void A_session_that_ended_in_the_designer_asks_to_sign_in_instead_of_opening_a_wizard()
    {
        app.Tap("Glass design").Tap("Free design").Settle().Tap("Done").Settle()
            .Tap("Save to library").Type("Name", "Hall").Tap("Save").Shows("Saved in your library");
        Main.Instance.UserAccountManager.Logout(null);
        // The sign-out is waited for, so the tap below surely meets a signed-out app.
        app.WaitUntil(() => !Main.Instance.UserAccountManager.isLoggedIn, "the sign-out");

        app.Tap("Order a sample").Shows("Please sign in");
        Assert.False(Activity.requests.Sample.IsShown);
    }

    private static string[] EntriesOf(ReceivedRequest upload)
    {
        using var zip = new ZipArchive(new MemoryStream(upload.Files["zip_design_file"]));
        // Separators are unified and names sorted, so the expected list depends neither on the
        // platform nor on the order in which the zip was written.
        return [.. zip.Entries.Select(entry => entry.FullName.Replace('\\', '/')).Order()];
    }

    private static string DocumentIn(ReceivedRequest upload)
    {
        using var zip = new ZipArchive(new MemoryStream(upload.Files["zip_design_file"]));
        // Single throws unless the zip holds exactly one JSON entry, so a missing or doubled
        // document fails here.
        using var reader = new StreamReader(zip.Entries.Single(entry => entry.FullName.EndsWith(".json", StringComparison.Ordinal)).Open());
        return reader.ReadToEnd();
    }
}
