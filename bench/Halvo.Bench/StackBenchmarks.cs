/*
 * Counts the graphics objects gained over 199 small designs, then times a five-layer stack against
 * plain passes that are created only after the count, so that their objects stay out of it.
 */
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Studio;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>What a deep stack costs to draw, and whether rendering leaves anything behind.</summary>
internal sealed class StackBenchmarks : GlassBenchmark
{
    /// <summary>Reeded pane, colour film, green pane, printed film, etched pane.</summary>
    private const string FiveLayers = "1010 0192 1002 n001 1001 s001";

    public override string Family => "stack";

    public override IEnumerable<Figure> Run()
    {
        using var client = new TestClient();
        var data = client.LoadTechniques();
        var stage = NewStage();
        yield return new Figure("stack.leak", ObjectsGained(client.World, stage, data), "objects");

        Render(client.World, stage, data.Design(FiveLayers));
        var (frameTime, ratio) = TimeTurn(client.World, stage, PlainPasses.Create(Width, Height), frames: 360);
        yield return new Figure("stack.frame_ms", frameTime, "ms");
        yield return new Figure("stack.ratio", ratio, "x");
    }

    private static int ObjectsGained(TestWorld world, ProductStage stage, DataManager data)
    {
        var layers = Enum.GetValues<LayerSubType>().SelectMany(data.GetAppropriateDataOfTechnique).ToList();
        // Drawn before the first count and again before the second, so that both are taken with
        // the same design on the stage and the difference is what the designs between left behind.
        Render(world, stage, data.Design(FiveLayers));
        var before = GraphicsDriver.LiveObjects;
        // The index wraps: with 50 layers, the 51st pass would take the first again.
        for (var i = 0; i < 199; i++)
            Render(world, stage, data.Design($"1001 {layers[i % layers.Count].code}"));
        Render(world, stage, data.Design(FiveLayers));
        return GraphicsDriver.LiveObjects - before;
    }
}
