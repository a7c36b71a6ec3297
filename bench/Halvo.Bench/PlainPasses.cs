using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Bench;

/// <summary>The yardstick of the drawing ratios.</summary>
internal static class PlainPasses
{
    /// <summary>A camera that sees five copy-and-draw passes over its whole picture and nothing else.</summary>
    public static Camera Create(int width, int height)
    {
        Shader.Register(typeof(PlainPasses).Assembly);
        var root = new SceneObject("Plain passes");
        for (var i = 0; i < 5; i++)
            root.AddChild(new MeshRenderer(Primitives.Quad, new Material("Bench/PlainCopy")) { BoundsMargin = 10 });
        var target = new RenderTexture(width, height);
        return root.Add(new Camera { Target = target, CullingMask = 1, Antialiasing = false, Enabled = false });
    }
}
