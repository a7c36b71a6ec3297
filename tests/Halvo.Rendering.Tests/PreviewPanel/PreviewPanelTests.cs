/*
 * Feeds touches and elapsed time to the preview controls and reads the outcome from transforms,
 * the camera and materials. The constructor sets up a tagged main camera looking at the origin
 * from z = -5, and touches must be reported before the world steps, because the controls respond
 * during frames.
 */
using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;
using Halvo.Rendering.PreviewPanel;
using Halvo.Rendering.Rooms;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.PreviewPanel;

public sealed class PreviewPanelTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Camera camera;

    public PreviewPanelTests()
    {
        camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 40 });
        camera.Transform.Position = new Vector3(0, 0, -5);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A touch at x = 216 lands on the glass and one at x = 10 misses it. Dragging 100 pixels to
    /// the right turns the glass by -10 degrees, which reads as 350.
    /// </summary>
    [Theory]
    [InlineData(216, true, 350)]
    [InlineData(10, true, 0)]
    [InlineData(216, false, 0)]
    public void ADragTurnsTheGlassIfItBeganOnIt(float x, bool isAllowed, float degrees)
    {
        var glass = new SceneObject("Glass").Add(new BoxCollider()).SceneObject;
        glass.Add(new PreviewMotionControl()).SetMotionActive(isAllowed);

        Input.ReportTouch(0, new Vector2(x, Screen.Height / 2), TouchPhase.Began);
        Input.ReportTouch(0, new Vector2(x + 100, Screen.Height / 2), TouchPhase.Moved);
        world.Step(3);

        Assert.Equal(degrees, glass.Transform.EulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// The fingers start 200 apart. Spreading them by 50 narrows the view from 40 to 30 degrees, or
    /// 0.2 per pixel; at that rate 200 would give 0 and -150 would give 70, so the limits 24 and 60
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(false, 50, 30)]
    [InlineData(false, 200, 24)]
    [InlineData(false, -150, 60)]
    [InlineData(true, -10, 7)]
    [InlineData(true, 200, 0.1f)]
    public void APinchZoomsWithinItsLimits(bool orthographic, float spread, float expected)
    {
        camera.Orthographic = orthographic;
        camera.SceneObject.Add(new PreviewPinchZoom { MainCam = camera });

        Input.ReportTouch(0, Vector2.Zero, TouchPhase.Began);
        Input.ReportTouch(1, new Vector2(200, 0), TouchPhase.Began);
        Input.ReportTouch(1, new Vector2(200 + spread, 0), TouchPhase.Moved);
        world.Step(3);

        Assert.Equal(expected, orthographic ? camera.OrthographicSize : camera.FieldOfView, 1e-4f);
    }

    [Fact]
    public void AScrollingTextureMovesOnItsOwnRendererOnly()
    {
        var shared = new Material(Shader.Standard);
        var renderer = new SceneObject("Water").Add(new MeshRenderer(Primitives.Quad, shared));
        renderer.SceneObject.Add(new UvNormalScrolling());

        world.Advance(2);

        // After 2 units of time the offset is 1, a rate of one half.
        Assert.Equal(1, renderer.Material.GetTextureOffset("_BumpMap").Y, 1e-3f);
        // Scrolling the shared material would move every renderer that uses it.
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset("_BumpMap"));
    }
}
