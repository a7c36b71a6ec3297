/*
 * Gives rendering tests a world, a camera that draws into a small square texture, and helpers to
 * place shapes and check colours. Show only places a shape; nothing is drawn until At, or
 * AssertShows through it, steps the world by a frame and reads the target.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Graphics;

/// <summary>A world with a camera that sees the square from -1 to 1 around the origin, from the front.</summary>
public abstract class TestStudio : IDisposable
{
    protected const int Size = 64;

    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    protected TestStudio()
    {
        // The test runner makes a new instance for each test, so this has to bear being repeated
        // for the same assembly.
        Shader.Register(typeof(TestStudio).Assembly);
        Camera = new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 1, Target = Target });
        Camera.Transform.Position = new Vector3(0, 0, -5);
    }

    protected TestWorld World { get; } = new();

    protected RenderTexture Target { get; } = new(Size, Size);

    protected Camera Camera { get; }

    public void Dispose() => World.Dispose();

    protected static Material Unlit(Color color) => new(Shader.Unlit) { Color = color };

    protected static MeshRenderer Show(Material material, Vector3 at = default, float size = 1, Mesh? mesh = null)
    {
        var renderer = new SceneObject("Shape").Add(new MeshRenderer(mesh ?? Primitives.Quad, material));
        renderer.Transform.Position = at;
        renderer.Transform.LocalScale = new Vector3(size);
        return renderer;
    }

    /// <summary>Runs a frame and gives the colour at a point of the camera's square.</summary>
    protected Color At(float x, float y)
    {
        World.Step();
        // Maps -1 to 1 onto pixels: -0.5 gives 16 and 0.5 gives 48. Coordinates must stay below 1,
        // which would give 64, one past the last pixel.
        return Target.ToTexture2D().GetPixel((int)((x + 1) / 2 * Size), (int)((y + 1) / 2 * Size));
    }

    protected void AssertShows(Color expected, float x = 0, float y = 0)
    {
        // Each check runs one more frame, which matters to a test that counts frames.
        var actual = At(x, y);
        // The distance covers all four channels, so a wrong alpha fails too.
        var error = Vector4.Distance(expected.ToVector(), actual.ToVector());
        Assert.True(error < 0.01f, $"({x}, {y}) shows {actual}, not {expected}.");
    }
}
