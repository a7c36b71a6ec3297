using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Studio;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>Times products on a turning stage, against five plain passes over a picture of the same size.</summary>
internal abstract class GlassBenchmark : Benchmark
{
    protected const int Width = 432;
    protected const int Height = 640;

    protected static ProductStage NewStage()
    {
        var stage = ProductStage.Create();
        stage.Camera.Target = new RenderTexture(Width, Height);
        return stage;
    }

    protected static void Render(TestWorld world, ProductStage stage, Product product)
    {
        var isWhole = false;
        stage.Renderer.RenderProduct(product, 1, 1, false, () => isWhole = true, curveRadius: 0);
        world.StepUntil(() => isWhole);
        world.Step();
    }

    /// <summary>The median frame of one full turn, and that over the plain passes' median.</summary>
    protected static (double FrameTime, double Ratio) TimeTurn(TestWorld world, ProductStage stage, Camera plain, int frames)
    {
        // The two take turns, so that a busy machine slows both alike. The first turn compiles the shaders of both sides.
        var timings = Enumerable.Range(0, 2 * frames).Select(frame =>
        {
            stage.Turntable.Transform.LocalEulerAngles = new Vector3(0, (frame + 1) * 360f / frames, 0);
            return (Glass: Milliseconds(() => world.Step()), Plain: Milliseconds(plain.Render));
        }).ToList()[frames..];

        var frameTime = Median(timings.Select(timing => timing.Glass));
        return (frameTime, frameTime / Median(timings.Select(timing => timing.Plain)));
    }
}
