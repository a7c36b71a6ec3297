using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Studio;

public sealed class StandTests : GlassTest
{
    /// <summary>How far down the backdrop the plinth's top lies.</summary>
    private const float PlinthTop = 0.885f;

    [Theory]
    [InlineData(100, 100, 380, 440)]
    [InlineData(200, 100, 380, 440)]
    [InlineData(100, 200, 432, 480)]
    public void The_foot_stays_on_the_plinth_at_every_zoom_and_turn(float width, float height, int pictureWidth, int pictureHeight)
    {
        Render(Data.Design("1001", width, height));
        Stage.Camera.Target = new RenderTexture(pictureWidth, pictureHeight);

        // The page fits the glass to the view once, and the user scales it from there.
        Stage.Camera.Capture(pictureWidth, pictureHeight);
        var stand = Stage.Renderer.glassProductParent.Tree(includeInactive: true).Single(node => node.Name == "Stand");
        var shadow = Stage.Pose.Tree().Single(node => node.Name == "Stand shadow");
        foreach (var (scale, degrees) in ((float, float)[])[(0.2f, 0), (0.5f, 60), (0.8f, 0), (1.2f, 150)])
        {
            Stage.Turntable.Transform.LocalScale = new Vector3(scale);
            Stage.Turntable.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
            var held = Stage.Camera.Capture(pictureWidth, pictureHeight);

            // The underside of the foot is where the painted plinth's top is, and the glass rises from it.
            var foot = Stage.Camera.WorldToViewportPoint(Stage.Turntable.Transform.Position);
            Assert.Equal(1 - PlinthTop, foot.Y, 0.01);
            var glass = Stage.Camera.WorldToViewportPoint(Stage.Renderer.glassProductParent.Transform.Position);
            Assert.True(glass.Y > foot.Y + 0.03 * scale);

            // Just above the underside the foot hides the plinth's pale stone.
            stand.SetActive(false);
            shadow.SetActive(false);
            var bare = Stage.Camera.Capture(pictureWidth, pictureHeight);
            stand.SetActive(true);
            shadow.SetActive(true);
            var (x, y) = ((int)(foot.X * pictureWidth), (int)(foot.Y * pictureHeight) + 2);
            Assert.True(bare.GetPixel(x, y).ToLinear().Y > 0.6f);
            Assert.True(held.GetPixel(x, y).ToLinear().Y < bare.GetPixel(x, y).ToLinear().Y - 0.1f);
        }
    }
}
