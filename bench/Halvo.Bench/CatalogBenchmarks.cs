using Avalonia;
using Avalonia.Headless;
using Avalonia.Input;
using Halvo.Core.Enums;
using Halvo.Driver;
using Halvo.Engine.Localization;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>From the release of the mouse button on a product's card to the window showing its whole glass.</summary>
internal sealed class ProductBenchmark : Benchmark
{
    public override string Family => "product";

    public override IEnumerable<Figure> Run()
    {
        // The first run fetches every package before it opens its first product, which finds no shader of the glass compiled
        // but what the splash prepared. The second run has the shaders compiled, and fetches and decodes all else anew.
        using var app = new AppDriver();
        DownloadEverything(app);
        var first = OpenEveryProduct(app)[0];
        var times = OpenEveryProduct(app.Restart().WaitForScene(Scene.Home)).Order().ToList();
        return
        [
            new("product.open_ms", Median(times), "ms"),
            new("product.open_p95_ms", times[times.Count * 95 / 100], "ms"),
            new("product.open_max_ms", times[^1], "ms"),
            new("product.first_ms", first, "ms"),
        ];
    }

    private static void DownloadEverything(AppDriver app)
    {
        app.Tap(Texts.Get("home_menu")).Wait(0.3f).Tap("Settings").Tap("Download all materials").Tap("Download");
        app.WaitUntil(() => app.Sees("Download finished"), "the download").Settle();
    }

    private static List<double> OpenEveryProduct(AppDriver app) =>
        [.. new CatalogTour(app).Cards().Select(card => Open(app, card))];

    private static double Open(AppDriver app, Point card)
    {
        app.Window.MouseDown(card, MouseButton.Left);
        return Milliseconds(() =>
        {
            app.Window.MouseUp(card, MouseButton.Left);

            // Frames come no faster than in the window.
            for (var frame = Milliseconds(Step); !CatalogTour.IsGlassWhole; frame = Milliseconds(Step))
                Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, Math.Ceiling(TestWorld.FrameTime * 1000 - frame))));
        });

        void Step() => app.World.Step();
    }
}

/// <summary>The memory of the whole process, demo server included, as the user opens one product after another.</summary>
internal sealed class TourBenchmark : Benchmark
{
    public override string Family => "tour";

    public override IEnumerable<Figure> Run()
    {
        using var app = new AppDriver();
        List<double> megabytes = [];
        while (megabytes.Count < 200)
            megabytes.AddRange(new CatalogTour(app).Cards().Take(200 - megabytes.Count).Select(Open));

        return [new("tour.rss_mb", megabytes[199], "MB"), new("tour.growth", megabytes[199] / megabytes[19], "x")];

        double Open(Point card)
        {
            app.Tap(card).WaitUntil(() => CatalogTour.IsGlassWhole).Settle();
            return Environment.WorkingSet / (1024.0 * 1024);
        }
    }
}
