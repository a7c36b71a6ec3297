/*
 * Checks the blurred copies of the screen that camera command buffers prepare for shaders. A white
 * quad gives the scene one sharp edge, a test shader shows a chosen blur level, and the width of
 * the edge in the picture tells how soft that level is.
 */
using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Layers;

public sealed class ScreenBlurTests : IDisposable
{
    private const int Size = 128;

    /// <summary>
    /// Field initialisers run in order, so the world exists before the camera's scene object is
    /// made.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly Camera camera = new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 1 });
    private readonly Material viewer;

    public ScreenBlurTests()
    {
        Screen.Resize(Size, Size, 1);
        // The test shader lives in this assembly and must be registered before a material can ask
        // for it by name.
        Shader.Register(typeof(ScreenBlurTests).Assembly);
        viewer = new Material("Test/ShowBlurLevel");
        camera.Transform.Position = new Vector3(0, 0, -5);
        new SceneObject("Viewer").Add(new MeshRenderer(Primitives.Quad, viewer));

        // Four units wide around x = 2, the quad starts at 0, which puts its edge in the middle of
        // the view.
        var rightHalf = new SceneObject("White").Add(new MeshRenderer(Primitives.Quad, new Material(Shader.Unlit))).Transform;
        (rightHalf.Position, rightHalf.LocalScale) = (new Vector3(2, 0, 1), new Vector3(4));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_levels_are_as_soft_as_they_are_small()
    {
        var graded = camera.SceneObject.Add(new CommandBufferOriginal());
        var (sharpest, softest) = (WidthOfEdge(lastLevel: false), WidthOfEdge(lastLevel: true));
        Assert.InRange(sharpest, 2, 6);
        Assert.InRange(softest, 16, 48);

        // Disabling must remove the buffer, or both effects would run together below.
        graded.Enabled = false;
        Assert.Empty(camera.CommandBuffers);
        camera.SceneObject.Add(new CommandBufferBlur());
        // This component offers the softest result at either setting.
        Assert.Equal((softest, softest), (WidthOfEdge(lastLevel: false), WidthOfEdge(lastLevel: true)));
    }

    [Fact]
    public void A_new_screen_size_rebuilds_the_levels_and_none_is_smaller_than_a_pixel()
    {
        camera.SceneObject.Add(new CommandBufferBlur());
        Screen.Resize(5, 5, 1);

        var picture = camera.Capture(Size, Size);
        // The resize must replace the old buffer, not add a second.
        Assert.Single(camera.CommandBuffers);
        Assert.InRange(picture.GetPixel(0, 0).R, 0.5f, 0.9f);
        Assert.Equal(picture.GetPixel(0, 0), picture.GetPixel(Size - 1, 0));
    }

    private int WidthOfEdge(bool lastLevel)
    {
        viewer.SetFloat("_Last", lastLevel ? 1 : 0);
        var picture = camera.Capture(Size, Size);
        // Counts the pixels of the middle row that are neither dark nor fully white.
        return Enumerable.Range(0, Size).Count(x => picture.GetPixel(x, Size / 2).R is > 0.05f and < 0.98f);
    }
}
