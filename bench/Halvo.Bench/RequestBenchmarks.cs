/*
 * Times the request pages of the app against a demo server: sending a quotation, opening a long
 * history and opening the location picker. The three small classes only name a figure and choose a
 * measurement; RequestBenchmark.Run starts the app, signs a customer in and hands it to their
 * Measure. The measurements prepare their data outside the timed action, then trigger the page and
 * call Until, which steps frames at the window's pace until the result is there. The times
 * therefore include the waiting between frames, as a user would feel it.
 */
using Halvo.App;
using Halvo.App.Catalog;
using Halvo.App.Home;
using Halvo.App.Home.History;
using Halvo.App.Pickers.Locations;
using Avalonia.VisualTree;
using Halvo.App.Requests.Confirmation;
using Halvo.Core.API.Accountant;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Driver;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>From the confirmation of a request to its success panel.</summary>
internal sealed class RequestSubmitBenchmark : RequestBenchmark
{
    public override string Family => "request";

    protected override IEnumerable<Figure> Measure(AppDriver app) => [new("request.submit_ms", Submitting(app), "ms")];
}

/// <summary>Opening the request history of a user with 500 samples and 500 quotations.</summary>
internal sealed class RequestHistoryBenchmark : RequestBenchmark
{
    public override string Family => "requests";

    protected override IEnumerable<Figure> Measure(AppDriver app) => [new("requests.history_ms", HistoryOpening(app), "ms")];
}

/// <summary>Opening a list of places in the location picker.</summary>
internal sealed class LocationPickerBenchmark : RequestBenchmark
{
    public override string Family => "picker";

    protected override IEnumerable<Figure> Measure(AppDriver app) => [new("picker.open_ms", PickerOpening(app), "ms")];
}

/// <summary>The request pages against the demo server, as a signed-in customer.</summary>
internal abstract class RequestBenchmark : Benchmark
{
    private static readonly ShippingAddress Shipping = new(
        0, "Nara Wongsawat", "99/1 Silom Road", "Thailand", "Bangkok", "Bang Rak", "Si Lom", "10500", "0812345678",
        PropertyType.Home, "TH", "10", "1004", "100402", 10500);

    public sealed override IEnumerable<Figure> Run()
    {
        // The history benchmark sends 500 samples as one customer, so the quota is set well above
        // that.
        using var app = new AppDriver(new Launch { Server = options => options with { SampleQuota = 2_000 } });
        app.SignIn(TestClient.Customer);
        // The spread reads all figures here, before the app is disposed.
        return [.. Measure(app)];
    }

    /// <summary>
    /// Called once, with the customer signed in. The app is closed as soon as the figures have been
    /// read.
    /// </summary>
    protected abstract IEnumerable<Figure> Measure(AppDriver app);

    /// <summary>From the confirmation to the success, for a design of three photos and a quotation with two more.</summary>
    protected static double Submitting(AppDriver app)
    {
        app.Tap("Catalog").WaitForScene(Scene.Catalog);
        var requests = CatalogController.Instance.productDetailPage.requests;
        // One confirmation page serves all the runs, so building it is not part of the time.
        var confirmation = requests.AddConfirmationTo(CatalogController.Instance.SceneObject);
        // The design has to be saved first, because the request and the product below both carry
        // the id of its library row.
        var id = SaveDesignWithPhotos(app);
        var inputs = new QuotationRequestInputs
        {
            productID = (int)id,
            projectName = "Lobby screen",
            projectDue = new DateTime(2027, 3, 1),
            glassWidthMM = 1200,
            glassHeightMM = 2400,
            qty = 4,
            drillingTexPath = Picture("kitchen.jpg"),
            stampingTexPath = Picture("bathroom.jpg"),
            shipping = Shipping,
            billing = new BillingAddress(0, Shipping),
        };
        var design = new Product("Lobby screen") { id = (int)id };

        return MedianMilliseconds(5, () =>
        {
            // The flag is new for each run, so the answer to an earlier request can't end the wait
            // for this one.
            var sent = false;
            confirmation.pageRequest = ProductRequestPanelController.DesignQuotation;
            confirmation.Show();
            confirmation.SetQuotationData(inputs, design, () => sent = true);
            confirmation.RequestGlassQuotation();
            Until(app, () => sent);
        });
    }

    /// <summary>From the menu's entry to the first screen of 500 samples, with 500 quotations beside them.</summary>
    protected static double HistoryOpening(AppDriver app)
    {
        var accounts = Main.Instance.UserAccountManager;
        var product = new Product("Clear 6 mm") { id = 1050 };
        // Counts answers whatever they say, as the callbacks ignore their arguments. That the
        // samples were accepted shows only later, when the page has to list exactly 500 of them.
        var answered = 0;
        for (var request = 0; request < 500; request++)
        {
            var sample = new SampleRequestInputs
            {
                productID = 1050,
                projectName = $"Project {request}",
                purpose = "Interior",
                qty = 1,
                glassWidthMM = 300,
                glassHeightMM = 300,
                shipping = Shipping,
                billing = new BillingAddress(0, Shipping),
            };
            var quotation = new QuotationRequestInputs
            {
                productID = 1050,
                projectName = $"Project {request}",
                qty = 2,
                projectDue = new DateTime(2027, 1, 1),
                glassWidthMM = 300,
                glassHeightMM = 300,
                shipping = Shipping,
                billing = new BillingAddress(0, Shipping),
            };
            accounts.RequestProductSample(sample, product, (_, _, _) => answered++);
            accounts.RequestProductQuotation(quotation, product, (_, _, _) => answered++);
        }

        app.WaitUntil(() => answered == 1_000, "the requests");
        // A fresh Home scene each time, whose page has never held the lists.
        var times = new List<double>();
        for (var run = 0; run < 6; run++)
        {
            app.Tap("Catalog").WaitForScene(Scene.Catalog).Tap("Home").WaitForScene(Scene.Home).Settle();
            // The page is looked up before it is opened, so the search has to include inactive
            // objects.
            var page = SceneManager.ActiveScene.GetInChildren<RequestHistoryPageController>(includeInactive: true)!;
            times.Add(Milliseconds(() =>
            {
                HomeActivity.Instance.OpenRequestHistory();
                // The data alone is not enough: a row must also be visible, so the time runs until
                // the user has something to see.
                Until(app, () => page.sampleRequests.Count == 500 &&
                    page.View.GetVisualDescendants().OfType<RequestRowView>().Any(row => row.IsEffectivelyVisible));
            }));
            page.ClosePanel();
        }

        // The first of the six openings warms the code up and is dropped, which leaves the median
        // of five.
        return Median(times.Skip(1));
    }

    /// <summary>A province's districts and a district's sub-districts, from the tap to the rows.</summary>
    protected static double PickerOpening(AppDriver app)
    {
        var picker = SceneManager.ActiveScene.GetInChildren<CitySelectorController>(includeInactive: true)!;
        var times = new List<double>();
        // Districts are listed for the province alone, so the district stays empty; sub-districts
        // need the district they belong to.
        foreach (var (key, district) in new[] { ("address_district", ""), ("address_subDist", "1004") })
        {
            times.Add(MedianMilliseconds(9, () =>
            {
                picker.SetSelected("TH", "10", district);
                picker.OpenPanel(key, (_, _, _) => { });
                // This looks for any row at all, so the rows of the run before must be gone by
                // now. The closing and the extra frame at the end of each run see to that, and
                // their cost is part of the figure.
                Until(app, () => picker.View.GetVisualDescendants().OfType<CitySelectorRowButton>().Any());
                picker.ClosePanel(isBack: false);
                app.World.Step();
            }));
        }

        // The slower of the two lists is reported.
        return times.Max();
    }

    /// <summary>
    /// Lays a finished design out on disk, with its thumbnail and three photos, and enters it in
    /// the library without going through the designer. Returns the id of the new row. File.Copy
    /// refuses to overwrite, so this works once per data folder.
    /// </summary>
    private static long SaveDesignWithPhotos(AppDriver app)
    {
        var folder = Path.Combine(app.World.DataPath, "glass-design", "00001");
        var layer = Main.Instance.DataManager.GetLayerWithCode("1003")!;
        // This comes before the copies because File.Copy doesn't create folders, and the thumbnail
        // goes into the folder that this write has made.
        FileUtil.WriteFileFromString(Path.Combine(folder, "design.json"),
            new ProductJSONParser().ProductToJSON(new Product([layer], 1200, 2400) { name = "Lobby screen" }));
        File.Copy(Picture("livingroom.jpg"), Path.Combine(folder, "thumb.jpg"));
        foreach (var (photo, index) in new[] { "kitchen.jpg", "bathroom.jpg", "livingroom.jpg" }.Select((p, i) => (p, i)))
        {
            Directory.CreateDirectory(Path.Combine(folder, "custom-texture"));
            File.Copy(Picture(photo), Path.Combine(folder, "custom-texture", $"photo{index}.jpg"));
        }

        // The path is relative to the data folder and must name the design.json written above.
        return Main.Instance.LibraryManager.SaveDesignedGlass(
            new DesignedGlassEntity(1, "Lobby screen", "", "glass-design/00001/design.json"));
    }

    private static string Picture(string name) => Path.Combine(Repository.Root, "src", "Halvo.UI", "Assets", "Pictures", name);

    /// <summary>Steps frames no faster than the window would, until the condition holds.</summary>
    private static void Until(AppDriver app, Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // The sleep fills up what the step left of the frame. If FrameTime were 0.02 s, a step
            // of 7.4 ms would be followed by 13 ms of sleep, 12.6 rounded up, and a step of 25 ms
            // by none.
            var frame = Milliseconds(() => app.World.Step());
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, Math.Ceiling(TestWorld.FrameTime * 1000 - frame))));
            // The limit is checked between steps, so a condition that never comes true ends the
            // benchmark with the last five log lines instead of hanging it.
            if (waited.Elapsed > TimeSpan.FromSeconds(30))
                throw new TimeoutException("The benchmark waited in vain. " + string.Join("\n", app.World.Log.Lines.TakeLast(5)));
        }
    }
}
