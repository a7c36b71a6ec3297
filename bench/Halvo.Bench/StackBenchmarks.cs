using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Studio;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>What a deep stack costs to draw, and whether rendering leaves anything behind.</summary>
internal sealed class StackBenchmarks : Benchmark
{
    private const int Width = 432;
    private const int Height = 640;

    /// <summary>Reeded pane, colour film, green pane, printed film, etched pane.</summary>
    private const string FiveLayers = "1010 0192 1002 n001 1001 s001";

    public override string Family => "stack";

    public override IEnumerable<Figure> Run()
    {
        using var client = new TestClient();
        var data = client.LoadTechniques();
        var stage = ProductStage.Create();
        stage.Camera.Target = new RenderTexture(Width, Height);
        yield return new Figure("stack.leak", ObjectsGained(client.World, stage, data), "objects");

        Render(client.World, stage, data.Design(FiveLayers));
        var plain = PlainPasses();

        // The two take turns, so that a busy machine slows both alike. The first turn compiles the shaders of both sides.
        var timings = Enumerable.Range(0, 720).Select(frame =>
        {
            stage.Turntable.Transform.LocalEulerAngles = new Vector3(0, frame + 1, 0);
            return (Stack: Milliseconds(() => client.World.Step()), Plain: Milliseconds(plain.Render));
        }).ToList()[360..];

        var frameTime = Median(timings.Select(timing => timing.Stack));
        yield return new Figure("stack.frame_ms", frameTime, "ms");
        yield return new Figure("stack.ratio", frameTime / Median(timings.Select(timing => timing.Plain)), "x");
    }

    private static void Render(TestWorld world, ProductStage stage, Product product)
    {
        var isWhole = false;
        stage.Renderer.RenderProduct(product, 1, 1, false, () => isWhole = true, curveRadius: 0);
        world.StepUntil(() => isWhole);
        world.Step();
    }

    /// <summary>A camera that sees five passes over its whole picture and nothing else.</summary>
    private static Camera PlainPasses()
    {
        Shader.Register(typeof(StackBenchmarks).Assembly);
        var root = new SceneObject("Plain passes");
        for (var i = 0; i < 5; i++)
            root.AddChild(new MeshRenderer(Primitives.Quad, new Material("Bench/PlainCopy")) { BoundsMargin = 10 });
        var target = new RenderTexture(Width, Height);
        return root.Add(new Camera { Target = target, CullingMask = 1, Antialiasing = false, Enabled = false });
    }

    private static int ObjectsGained(TestWorld world, ProductStage stage, DataManager data)
    {
        var layers = Enum.GetValues<LayerSubType>().SelectMany(data.GetAppropriateDataOfTechnique).ToList();
        Render(world, stage, data.Design(FiveLayers));
        var before = GraphicsDriver.LiveObjects;
        for (var i = 0; i < 199; i++)
            Render(world, stage, data.Design($"1001 {layers[i % layers.Count].code}"));
        Render(world, stage, data.Design(FiveLayers));
        return GraphicsDriver.LiveObjects - before;
    }
}
