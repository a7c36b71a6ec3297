/*
 * Renders each decorative product on one shared stage, times a full turn of it against the plain
 * passes, and reports only the highest ratio.
 */
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>What the slowest product of the decorative lines costs to draw.</summary>
internal sealed class LineBenchmarks : GlassBenchmark
{
    public override string Family => "lines";

    public override IEnumerable<Figure> Run()
    {
        using var client = new TestClient();
        client.LoadTechniques();
        client.World.Settle();
        var stage = NewStage();
        var plain = PlainPasses.Create(Width, Height);
        // Render returns once the product is whole, so TimeTurn never times a half-loaded glass.
        var slowest = DemoProductLines.Products().Max(product =>
        {
            Render(client.World, stage, product);
            return TimeTurn(client.World, stage, plain, frames: 45).Ratio;
        });
        yield return new Figure("lines.ratio", slowest, "x");
    }
}
