using System.Numerics;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Studio;

public sealed class ReedReflectionTests : GlassTest
{
    private const int Width = 480;
    private const int Height = 600;

    [Fact]
    public void Zoomed_in_the_reeds_reflect_the_stand_evenly_below_their_rim()
    {
        Render(Data.Design("1010", 100, 100));
        Stage.Camera.Capture(Width, Height);
        Stage.Turntable.Transform.LocalScale = new Vector3(4);
        var picture = Stage.Camera.Capture(Width, Height);
        ContactSheet.Save("reeds-below-the-rim", columns: 1, [("4 times", picture)]);

        // Each reed is a curved mirror that squeezes a wide sweep of the stand's surroundings into a few pixels. Along a reed,
        // 20 to 40 pixels below the top rim, nothing lies behind that changes with the row but the odd soft edge, so a row darker
        // than the rows both above and below it is an edge of the surroundings drawn hard: a chevron.
        var glass = Stage.Renderer.glassProductParent.Transform;
        var front = Stage.Renderer.StackExtent().Front;
        var left = Pixel(glass.TransformPoint(new Vector3(-0.5f, 0.5f, front)));
        var right = Pixel(glass.TransformPoint(new Vector3(0.5f, 0.5f, front)));
        var worst = (Dip: 0.0, X: 0, Y: 0);
        for (var x = Math.Max((int)left.X, 0) + 8; x < Math.Min((int)right.X, Width) - 8; x++)
        {
            var rim = float.Lerp(left.Y, right.Y, (x - left.X) / (right.X - left.X));
            for (var y = (int)rim + 20; y <= (int)rim + 40; y++)
            {
                var dip = Math.Min(Luminance(x, y - 3), Luminance(x, y + 3)) - Luminance(x, y);
                if (dip > worst.Dip)
                    worst = (dip, x, y);
            }
        }

        Assert.True(worst.Dip < 0.06, $"At ({worst.X}, {worst.Y}) a row is darker than its neighbours by {worst.Dip:F3}");

        Vector2 Pixel(Vector3 world)
        {
            var viewport = Stage.Camera.WorldToViewportPoint(world);
            return new Vector2(viewport.X * Width, (1 - viewport.Y) * Height);
        }

        double Luminance(int x, int y) =>
            Vector3.Dot(picture.GetPixel(x, Height - 1 - y).ToLinear().AsVector3(), new Vector3(0.2126f, 0.7152f, 0.0722f));
    }
}
