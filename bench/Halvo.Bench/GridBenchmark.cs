using Avalonia;
using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.Driver;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Products;

namespace Halvo.Bench;

/// <summary>A whole frame, drawn, while the wheel scrolls a short and a long product grid.</summary>
internal sealed class GridBenchmark : Benchmark
{
    private const int FramesEachWay = 60;

    public override string Family => "grid";

    public override IEnumerable<Figure> Run()
    {
        using var app = new AppDriver();
        SceneManager.Register("Grid", _ => { });
        var grid = new ProductListController();
        SceneManager.Load("Grid").AddChild(new ViewComponent(new UserControl { Classes = { "page" }, Content = grid }));

        // In turns, so that both meet the same load. The first turn only warms the code and the thumbnails up.
        var turns = Enumerable.Range(0, 8).Select(_ => (Few: Scroll(50), Many: Scroll(5000))).ToList()[1..];
        return
        [
            new("grid.frame_50_ms", Median(turns.Select(turn => turn.Few)), "ms"),
            new("grid.frame_5000_ms", Median(turns.Select(turn => turn.Many)), "ms"),
            new("grid.ratio", Median(turns.Select(turn => turn.Many / turn.Few)), "x"),
        ];

        // The mean and not the median frame: the dear frames are the few in which a new row comes into sight.
        double Scroll(int count)
        {
            grid.DisplayData([.. Enumerable.Range(0, count).Select(i => new Product($"Glass {i}") { id = 1101 + i % 6 })]);
            grid.SetNormalizePosition(0.25);
            app.Settle();
            return Milliseconds(() =>
            {
                for (var frame = 0; frame < 2 * FramesEachWay; frame++)
                    app.Wheel(new Point(100, 300), frame < FramesEachWay ? -1 : 1);
            }) / (2 * FramesEachWay);
        }
    }
}
