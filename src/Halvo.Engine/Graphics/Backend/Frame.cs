using System.Drawing;
using System.Numerics;
using Silk.NET.OpenGL;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>Draws one shot: opaque meshes, the sky, command buffers, then all that is seen through.</summary>
internal sealed class Frame : ICommandTarget
{
    // Half floats blend and sample faster than sRGB bytes on a software driver, and lose nothing under many layers.
    private const InternalFormat Light = InternalFormat.Rgba16f;
    private const int Samples = 4;

    private readonly Shot shot;
    private readonly SurfacePool pool;
    private readonly Painter painter;
    private readonly GlSurface canvas;
    private readonly Dictionary<string, GlSurface> targets;
    private GlSurface? screen;
    private bool isScreenFresh;

    public Frame(Shot shot, int width, int height, bool antialiased, SurfacePool pool, GpuCache cache)
    {
        this.shot = shot;
        this.pool = pool;
        painter = new Painter(shot, cache);
        canvas = pool.Take(new SurfaceShape(width, height, Light, antialiased ? Samples : 0, HasDepth: true));
        targets = new Dictionary<string, GlSurface> { [CommandBuffer.CameraTarget] = canvas };
    }

    /// <summary>The picture so far, with one sample a pixel.</summary>
    public GlSurface Screen => CopyScreen(canvas.Area);

    public void Draw()
    {
        painter.Clear(canvas);
        DrawAll(shot.Items.Where(item => item.Material.RenderQueue <= RenderQueues.LastOpaque));
        if (shot.Surroundings.Sky is { } sky)
            painter.Fill(sky, canvas);
        Replay(CameraEvent.BeforeTransparent);
        DrawAll(shot.Items.Where(item => item.Material.RenderQueue > RenderQueues.LastOpaque));
        Replay(CameraEvent.AfterEverything);
    }

    /// <summary>Turns the light into sRGB bytes.</summary>
    public void Read(byte[] pixels)
    {
        var encoded = pool.Take(new SurfaceShape(canvas.Shape.Width, canvas.Shape.Height, InternalFormat.Rgba8));
        var present = new Material("Hidden/Present");
        present.SetKeyword("MULTISAMPLED", canvas.Shape.Samples > 0);
        painter.Fill(present, encoded, canvas, "uCanvas");
        encoded.Read(pixels);
    }

    public void GetTemporary(string target, int width, int height, RenderTextureFormat format) =>
        targets[target] = pool.Take(new SurfaceShape(
            width > 0 ? width : canvas.Shape.Width,
            height > 0 ? height : canvas.Shape.Height,
            format == RenderTextureFormat.DefaultHDR ? Light : InternalFormat.Srgb8Alpha8));

    public void ReleaseTemporary(string target)
    {
        if (targets.Remove(target, out var surface))
            pool.Return(surface);
    }

    public void Blit(string source, string destination, Material? material)
    {
        var (from, to) = (targets[source] == canvas ? Screen : targets[source], targets[destination]);
        if (material is null && from.Shape == to.Shape)
            from.CopyTo(to, to.Area);
        else
            painter.Fill(material ?? new Material("Hidden/Copy"), to, from);
        isScreenFresh &= to != canvas;
    }

    public void SetGlobalVector(string property, Vector4 value) => painter.Vectors[property] = value;

    public void SetGlobalTexture(string property, string target) => painter.Textures[property] = targets[target];

    private void DrawAll(IEnumerable<ShotItem> items)
    {
        foreach (var item in items)
        {
            var copy = item.Material.Variant.State.ScreenCopy is { } reach ? CopyScreen(Around(item, reach)) : null;
            painter.Draw(item, canvas, copy);
            isScreenFresh = false;
        }
    }

    private Rectangle Around(ShotItem item, float reach)
    {
        var margin = (int)(reach * canvas.Shape.Height) + 2;
        return Rectangle.Intersect(Rectangle.Inflate(shot.Outline(item.Bounds, canvas.Area.Size), margin, margin), canvas.Area);
    }

    private GlSurface CopyScreen(Rectangle part)
    {
        screen ??= pool.Take(canvas.Shape with { Samples = 0, HasDepth = false });
        if (!isScreenFresh)
            canvas.CopyTo(screen, part);
        isScreenFresh |= part == canvas.Area;
        return screen;
    }

    private void Replay(CameraEvent moment)
    {
        isScreenFresh = false;
        foreach (var (_, buffer) in shot.CommandBuffers.Where(entry => entry.When == moment))
            buffer.Replay(this);
    }
}
