using System.Diagnostics;
using Halvo.App;
using Halvo.App.Library;
using Halvo.App.Library.Sharing;
using Halvo.Driver;
using Halvo.Engine.Graphics;
using Halvo.Testing;
using Halvo.UI.Controls;
using Halvo.UI.Widgets.Products;

namespace Halvo.Bench;

/// <summary>
/// A large library: each section from the tap on its tile to a first screen of cards with their pictures, and the memory
/// after every section has been scrolled to its end, over that of a small library.
/// </summary>
internal sealed class LibraryScreenBenchmark : Benchmark
{
    private static readonly string[] Tiles = ["My glass designs", "My rooms", "Saved products", "Recently viewed"];

    public override string Family => "library";

    public override IEnumerable<Figure> Run()
    {
        var (small, _, _) = Measure(designs: 20, views: 20);
        var (large, open, home) = Measure(designs: 200, views: 500);
        return
        [
            new("library.open_ms", Median(open), "ms"),
            new("library.home_ms", home, "ms"),
            new("library.growth", large / small, "x"),
        ];
    }

    /// <returns>The memory in megabytes after scrolling every section, the times to each first screen, and to the home.</returns>
    private static (double Megabytes, List<double> Open, double Home) Measure(int designs, int views)
    {
        using var app = new AppDriver().SignIn(TestClient.Designer);
        Fill(designs, views);
        var home = Milliseconds(() => app.Tap("Library").WaitUntil(() => LibraryActivity.Instance.inited));

        List<double> open = [];
        for (var round = 0; round < 3; round++)
        {
            foreach (var tile in Tiles)
            {
                app.Settle();
                open.Add(Milliseconds(() => app.Tap(tile).WaitUntil(() => FirstScreenIsDrawn(app))));
                app.Escape().Settle();
            }
        }

        foreach (var tile in Tiles)
            ScrollToEnd(app.Tap(tile).WaitUntil(() => FirstScreenIsDrawn(app))).Escape().Settle();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024), open, home);
    }

    private static void Fill(int designs, int views)
    {
        var library = Main.Instance.LibraryManager;
        var data = Main.Instance.DataManager;
        var (kitchen, living) = (BundledPicture.Load("kitchen").Value!, BundledPicture.Load("livingroom").Value!);
        var thumbnail = kitchen.Reduced(512, 384);
        for (var i = 0; i < designs; i++)
        {
            var design = data.Design(i % 2 == 0 ? "1001 0204 1003" : "1002");
            design.name = $"Design {i}";
            library.SaveGlassDesign(design, "", thumbnail);
            library.SaveAreaDesign($"Room {i}", [(kitchen, kitchen), (living, living)]);
            library.SaveProducts((1001 + i, $"Product {i}", "1"));
        }

        for (var i = 0; i < views; i++)
            library.View((1001 + i % 240, $"Product {i % 240}", "1"));
    }

    /// <summary>Every card in sight shows its picture.</summary>
    private static bool FirstScreenIsDrawn(AppDriver app)
    {
        var cards = app.VisibleControls.OfType<ProductListViewHolder>().Where(card => card.Card?.data is not null).ToList();
        return cards.Count > 0 && cards.All(card => card.Picture is not null && !card.IsLoading);
    }

    private static AppDriver ScrollToEnd(AppDriver app)
    {
        var grid = app.VisibleControls.OfType<ProductListController>().First();
        for (var step = 1; step <= 20; step++)
        {
            grid.SetNormalizePosition(step / 20.0);
            app.WaitUntil(() => FirstScreenIsDrawn(app));
        }

        return app;
    }
}

/// <summary>From a camera's picture of a screen that shows a shared room's code to the room's number.</summary>
internal sealed class QRScanBenchmark : Benchmark
{
    public override string Family => "qr";

    public override IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var frame = CameraFrame(QRCodeUtil.CreateFromText("4718823000123456"));
        long id = 0;
        var time = MedianMilliseconds(25, () => id = long.Parse(QRCodeUtil.Decode(frame)!, System.Globalization.CultureInfo.InvariantCulture));
        return id == 4718823000123456 ? [new("qr.scan_ms", time, "ms")] : throw new InvalidOperationException("The code was misread.");
    }

    /// <summary>A 1280 x 720 picture, reduced as the scanner reduces it, with the code on a lit screen left of the middle.</summary>
    private static Texture2D CameraFrame(Texture2D code)
    {
        var room = Texture2D.Decode(File.ReadAllBytes(Path.Combine(Repository.Root, "src/Halvo.UI/Assets/Pictures/livingroom.jpg")))!;
        var frame = room.Reduced(1280, 720);
        for (var y = 0; y < 300; y++)
        {
            for (var x = 0; x < 300; x++)
            {
                var (u, v) = ((x - 22) * code.Width / 256, (y - 22) * code.Height / 256);
                var inCode = u >= 0 && v >= 0 && u < code.Width && v < code.Height;
                frame.SetPixel(400 + x, 200 + y, inCode ? code.GetPixel(u, v) : Color.White);
            }
        }

        return frame.Reduced(800, 450);
    }
}
