/*
 * Gives rendering tests a loaded catalogue, a stage and helpers that render a design and compare
 * pictures. The client is made first and owns the world. The constructor then loads the
 * techniques, from which Design builds products, and creates the stage. Render steps the world
 * until the renderer reports back, after which Picture can capture the result.
 */
using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Studio;
using Halvo.Testing;

namespace Halvo.Rendering.Tests;

/// <summary>The demo catalogue over HTTP, and a product stage to show it on.</summary>
public abstract class GlassTest : IDisposable
{
    protected GlassTest()
    {
        Data = Client.LoadTechniques();
        Stage = ProductStage.Create();
    }

    protected TestClient Client { get; } = new();

    protected TestWorld World => Client.World;

    protected DataManager Data { get; }

    protected ProductStage Stage { get; }

    protected virtual ProductRendererController Renderer => Stage.Renderer;

    public void Dispose() => Client.Dispose();

    /// <summary>The mean difference of two pictures' channels, in steps of 255.</summary>
    protected static double Difference(Texture2D first, Texture2D second) =>
        first.Pixels.Zip(second.Pixels, (a, b) => Math.Abs(a - b)).Average();

    /// <summary>
    /// Compares each pair once, as the inner list starts behind the first picture. Four pictures
    /// make six pairs.
    /// </summary>
    protected static void AssertAllDiffer(List<(string Caption, Texture2D Picture)> cells, double least) => Assert.Empty(
        from first in cells.Index()
        from second in cells.Skip(first.Index + 1)
        where Difference(first.Item.Picture, second.Picture) < least
        select $"{first.Item.Caption} looks like {second.Caption}");

    protected void Render(string codes, float curveRadius = 0) => Render(Data.Design(codes), curveRadius);

    /// <summary>Returns in the frame in which the renderer calls back.</summary>
    protected void Render(Product product, float curveRadius = 0)
    {
        var isWhole = false;
        // The renderer takes hundredths of the product's size: a width of 200 becomes 2.
        Renderer.RenderProduct(product, product.Width / 100, product.Height / 100, false, () => isWhole = true, curveRadius);
        World.StepUntil(() => isWhole);
    }

    /// <summary>
    /// The turntable keeps this angle afterwards, also for pictures taken by other means.
    /// </summary>
    protected Texture2D Picture(float degrees = 0, int width = 128, int height = 128)
    {
        Stage.Turntable.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
        return Stage.Camera.Capture(width, height);
    }
}
