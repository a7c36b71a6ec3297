/*
 * Sends saved designs to the server as a form and a zip file, and checks both the uploads and what
 * stays on disk. Each test signs in on a product page and puts a confirmation page on it.
 * SaveDesign writes a design folder and its library entry, then AskForSample walks the wizard up
 * to the summary. The wizard hands its inputs to the confirmation through a callback, and only the
 * taps on "Send request" and "Send" start the upload. Tests therefore prepare the disk and the
 * server's faults before those taps.
 */
using System.IO.Compression;
using Halvo.App.Requests.Confirmation;
using Halvo.App.Tests.Login;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Core.Database;
using Halvo.Engine.Storage;

namespace Halvo.App.Tests.Requests;

/// <summary>What the designer's summary and the library do with a saved design: the wizard, then the page of their own.</summary>
public sealed class DesignRequestTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().OpenProductSignedIn();
    private readonly ProductRequestPanelController confirmation;

    /// <summary>
    /// The field initializer of app runs before this body, so the product page is already open when
    /// the confirmation is attached to it. Setting app up later would leave ProductPage without the
    /// page that this line needs.
    /// </summary>
    public DesignRequestTests() =>
        confirmation = RequestSteps.ProductPage.requests.AddConfirmationTo(RequestSteps.ProductPage.SceneObject);

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_design_travels_as_its_zipped_folder_which_is_gone_after_every_answer()
    {
        var id = SaveDesign();
        // The path follows from the id alone, so the test can look for the zip, or put something
        // in its place, before the app makes it.
        var zip = ProductRequestPanelController.ZipPathOf(id);
        AskForSample(id);

        using (app.Server.Faults.Fail("accountant.designsamplefile", 500))
        {
            // Waits on IsSending and not on IsShown, because a failed upload leaves the page open
            // for another try.
            app.Tap("Send request").Tap("Send").WaitUntil(() => !confirmation.IsSending, "the answer");
            Assert.Single(app.Sent("accountant.designsamplefile"));
            Assert.False(File.Exists(zip));
            app.Shows("Send request");
        }

        // A leftover at the same path must not reach the server: were "stale" sent or appended to,
        // the bytes read below would not open as an archive with exactly three entries.
        FileUtil.WriteFileFromString(zip, "stale");
        app.Tap("Send request").Tap("Send").WaitUntil(() => !confirmation.IsShown, "the success");
        // The last upload is the successful one, since the attempt answered with 500 was recorded
        // as well.
        var file = app.Sent("accountant.designsamplefile")[^1].Files["zip_design_file"];
        using var sent = new ZipArchive(new MemoryStream(file));
        // Separators are made equal and the names sorted, so the check depends neither on the
        // platform's path style nor on the order in which the folder was read.
        Assert.Equal(["custom-texture/photo.jpg", "design.json", "thumb.jpg"],
            sent.Entries.Select(entry => entry.FullName.Replace('\\', '/')).Order());
        Assert.Equal(Path.Combine(app.World.DataPath, "temp", "00042.zip"), zip);
        Assert.False(File.Exists(zip));
        // The form goes out with the attempts too; Distinct folds them into one value, so this
        // checks the quantity and not how many forms were sent.
        Assert.Equal(["1"], app.Sent("accountant.designsample").Select(request => request.Fields["qty"]).Distinct());
    }

    [Fact]
    public void A_zip_that_cannot_be_written_says_so_sends_nothing_and_can_be_sent_once_there_is_room()
    {
        var id = SaveDesign();
        var zip = ProductRequestPanelController.ZipPathOf(id);
        AskForSample(id);

        // As on a full disk, the zip cannot be made.
        Directory.CreateDirectory(Path.Combine(zip, "blocked"));
        // A directory with something in it stands at the zip's path, so no file can be created
        // there. The message must name the preparation and not the network, as the upload was not
        // reached.
        app.Tap("Send request").Tap("Send").Shows("could not be prepared for sending").Lacks("We cannot reach the server");
        Assert.Empty(app.Sent("accountant.designsamplefile"));
        Assert.True(confirmation.IsShown);
        Assert.False(confirmation.IsSending);

        // With the path free again the same open page can send, which shows that the failure left
        // it usable.
        Directory.Delete(zip, recursive: true);
        app.Tap("Send request").Tap("Send").WaitUntil(() => !confirmation.IsShown, "the success");
        Assert.Single(app.Sent("accountant.designsamplefile"));
    }

    [Fact]
    public void A_design_that_is_gone_sends_nothing_and_leaves_the_page_open()
    {
        // No design was saved under 9, so there is no folder to zip. Not even the form may go out,
        // or the maker would get a request without its design.
        AskForSample(designID: 9);

        app.Tap("Send request").Tap("Send").Settle();

        Assert.Empty(app.Sent("accountant.designsample"));
        Assert.True(confirmation.IsShown);
        Assert.False(confirmation.IsSending);
    }

    [Fact]
    public void A_quotation_for_a_design_sends_the_form_then_the_zip()
    {
        var id = SaveDesign();
        var design = new Product("My lobby screen") { id = (int)id };
        // Stands in for the page's own wiring: the request kind is set first, then the page is
        // shown, then it gets the wizard's inputs.
        RequestSteps.ProductPage.requests.Quotation.OpenDialog((int)id, isCatalog: false, new(300, 200), inputs =>
        {
            confirmation.pageRequest = ProductRequestPanelController.DesignQuotation;
            confirmation.Show();
            confirmation.SetQuotationData(inputs, design, onRequestSuccess: null);
        });
        app.Type("Project name", "Lobby").Tap("Next").Tap("Add your address").FillTokyoAddress("Aiko").Tap("Save address")
            .Tap("Next").Tap("Add your address").Tap("Same as shipping address").Tap("Save address").Tap("Review request");

        // The budget was left blank in the wizard, and the summary shows that as N/A.
        app.Shows("Quotation request", "Project's Budget : N/A").Tap("Send request").Tap("Send")
            .WaitUntil(() => !confirmation.IsShown, "the success");
        var form = Assert.Single(app.Sent("accountant.designquotation"));
        Assert.Equal("42", form.Fields["design_local_id"]);
        Assert.Single(app.Sent("accountant.designquotationfile"));
        Assert.False(File.Exists(ProductRequestPanelController.ZipPathOf(id)));
    }

    /// <summary>
    /// Stops at the summary without sending, so that the caller can still arrange faults. The
    /// design need not exist: only its id and name are used here, and the size shown comes from the
    /// 300 by 200 passed to the wizard.
    /// </summary>
    private void AskForSample(long designID)
    {
        var design = new Product("My lobby screen") { id = (int)designID };
        RequestSteps.ProductPage.requests.Sample.OpenDialog((int)designID, isCatalog: false, new(300, 200), inputs =>
        {
            confirmation.pageRequest = ProductRequestPanelController.DesignSample;
            confirmation.Show();
            confirmation.SetSampleData(inputs, design, onRequestSuccess: null);
        });
        app.Type("Project name", "Lobby").Tap("Next").Tap("Add your address").FillBangkokAddress("Krit")
            .Tap("Save address").Tap("Next").Tap("Add your address").Tap("Same as shipping address").Tap("Save address")
            .Tap("Review request").Shows("My lobby screen", "Size : 300 x 200 mm");
    }

    /// <summary>
    /// Builds the folder by hand under the five-digit form of the id, 42 as 00042, and registers it
    /// with a path relative to the data folder. The three files written here are the ones the zip
    /// test expects, so a change here needs the same change there.
    /// </summary>
    private long SaveDesign()
    {
        var folder = Path.Combine(app.World.DataPath, "glass-design", "00042");
        var design = new Product([Main.Instance.DataManager.GetLayerWithCode("1003")!], 300, 200) { name = "My lobby screen" };
        FileUtil.WriteFileFromString(Path.Combine(folder, "design.json"), new ProductJSONParser().ProductToJSON(design));
        FileUtil.WriteFileFromString(Path.Combine(folder, "thumb.jpg"), "thumb");
        FileUtil.WriteFileFromString(Path.Combine(folder, "custom-texture", "photo.jpg"), "photo");
        return Main.Instance.LibraryManager.SaveDesignedGlass(
            new DesignedGlassEntity(42, "My lobby screen", "", "glass-design/00042/design.json"));
    }
}
