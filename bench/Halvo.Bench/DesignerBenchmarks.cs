using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Halvo.App;
using Halvo.App.GlassDesign;
using Halvo.App.GlassDesign.Designer;
using Halvo.Core.Database;
using Halvo.Driver;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>
/// The glass designer: from the release of the mouse on a layer's cell to the window showing the whole new glass, with the
/// packages cached; and from Save to the library row and the thumbnail on disk.
/// </summary>
internal sealed class DesignerBenchmarks : Benchmark
{
    private const int Saves = 7;

    public override string Family => "designer";

    public override IEnumerable<Figure> Run()
    {
        using var app = new AppDriver().SignIn(TestClient.Designer);
        app.Tap("Glass design").Tap("Interior").Tap("Bathroom").Settle();

        // A second pane over a film: a step changes a layer in the middle of a three-layer stack. The first round fetches.
        app.Tap("Next layer").Tap("Colour film").Tap("Ruby").Tap("Next layer").Settle();
        var cells = Designer.listController.displayingData.Select(layer => layer.name).Distinct().Take(8).ToList();
        foreach (var cell in cells)
            Step(app, cell);
        var steps = Enumerable.Range(0, 3).SelectMany(_ => cells.Select(cell => Step(app, cell))).ToList();

        app.Tap("Done").Settle();
        var saves = Enumerable.Range(0, Saves).Select(round => Save(app, round)).ToList();
        return
        [
            new("designer.step_ms", Median(steps), "ms"),
            new("designer.step_max_ms", steps.Max(), "ms"),
            new("designer.save_ms", Median(saves), "ms"),
        ];
    }

    private static GlassDesignController Designer => GlassDesignActivity.Instance.glassDesignController;

    private static bool Shows(string name) =>
        Designer.productRenderer is { IsWhole: true, currentProduct: { } product } && Designer.preview.ShowsCurrentPicture
        && product.GetSameLevelLayer()[^1].name == name;

    private static double Step(AppDriver app, string name)
    {
        var cell = app.CentreOf(app.Find<Button>(name));
        app.Window.MouseDown(cell, MouseButton.Left);
        var time = Milliseconds(() =>
        {
            app.Window.MouseUp(cell, MouseButton.Left);
            WaitInFrames(app, () => Shows(name));
        });
        app.Window.MouseMove(new Point(-1, -1));
        return time;
    }

    private static double Save(AppDriver app, int round)
    {
        var library = Main.Instance.LibraryManager;
        var rows = library.DesignedGlass.Count;
        app.Tap(GlassDesignActivity.Instance.designSummaryScreenController.saveButton).Type("Name", $"Bench {round}");
        var save = app.CentreOf(app.Find<Button>("Save"));
        app.Window.MouseDown(save, MouseButton.Left);
        return Milliseconds(() =>
        {
            app.Window.MouseUp(save, MouseButton.Left);
            WaitInFrames(app, () => library.DesignedGlass.Count > rows
                && File.Exists(Path.Combine(DesignFolder.OfGlass(library.DesignedGlass[^1].id).FullPath, "thumb.jpg")));
        });
    }

    // Frames come no faster than in the window.
    private static void WaitInFrames(AppDriver app, Func<bool> done)
    {
        void Step() => app.World.Step();
        for (var frame = Milliseconds(Step); !done(); frame = Milliseconds(Step))
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, Math.Ceiling(TestWorld.FrameTime * 1000 - frame))));
    }
}
