using System.Drawing;
using System.Numerics;
using Silk.NET.OpenGL;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>Draws one shot: opaque meshes, the sky, command buffers, then all that is seen through.</summary>
internal sealed class Frame : ICommandTarget
{
    // Half floats blend and sample faster than sRGB bytes on a software driver, and lose nothing under many layers.
    private const InternalFormat Light = InternalFormat.Rgba16f;
    private const int BlurredHeight = 128;

    /// <summary>
    /// The picture that lies beyond all glass is kept sharp and widely blurred for the shaders that read it. Glass keeps in the
    /// canvas's alpha how much of that picture it still lets through.
    /// </summary>
    private const int WidelyBlurredHeight = 32;
    private const float WideBlur = 0.2f;

    // Where a driver gives four samples for two, the first and the last stand for them: they lie diagonally across the pixel.
    private const uint TwoOfFour = 0b1001;
    private const int LastOfFour = 3;

    private readonly Shot unshifted;
    private Shot shot;
    private readonly SurfacePool pool;
    private readonly Painter painter;
    private readonly GpuCache cache;
    private readonly History? history;
    private readonly bool follows;
    private readonly bool isMasked;
    private GlSurface canvas;
    private readonly Rectangle outdoors;
    private readonly Dictionary<string, GlSurface> targets;
    private GlSurface? screen;
    private bool isScreenFresh;
    private (GlSurface Sharp, GlSurface Blurred)? beyond;
    private Rectangle beyondRead;

    /// <summary>Nothing has been drawn since the sharp picture beyond was kept, so it is also the picture behind the next glass.</summary>
    private bool isBeyondFresh;

    /// <summary>The pixels whose alpha may no longer be whole since the share that shows through was last started.</summary>
    private Rectangle shareChanged;

    /// <param name="samples">Of each pixel: 0 or 1 for one, otherwise 2 or 4.</param>
    /// <param name="history">
    /// Keeps the light of all that is not seen through; with an <paramref name="offset"/>, that is also averaged with the last
    /// picture where they saw the same point.
    /// </param>
    /// <param name="offset">
    /// Pixels by which all that is not seen through is slid, for one sample a pixel in another place of it in each frame.
    /// </param>
    public Frame(
        Shot shot, int width, int height, int samples, SurfacePool pool, GpuCache cache, History? history = null,
        Vector2? offset = null)
    {
        unshifted = shot;
        this.shot = offset is { } pixels ? shot.Shifted(pixels, new Size(width, height)) : shot;
        (this.history, follows) = (history, offset is not null && history is not null);
        this.pool = pool;
        painter = new Painter(this.shot, cache);
        this.cache = cache;
        canvas = pool.Take(new SurfaceShape(width, height, Light, samples > 1 ? samples : 0, HasDepth: true));
        isMasked = samples == 2 && canvas.Samples == 4;
        outdoors = this.shot.Outdoors(canvas.Area.Size);
        shareChanged = canvas.Area;
        targets = new Dictionary<string, GlSurface> { [CommandBuffer.CameraTarget] = canvas };
    }

    /// <summary>The picture, in linear light.</summary>
    public GlSurface Canvas => canvas;

    public void Draw()
    {
        painter.Clear(canvas);
        painter.Mask(isMasked ? TwoOfFour : null);
        DrawAll([.. shot.Items.Where(item => item.Material.RenderQueue <= RenderQueues.LastOpaque)]);
        if (shot.Surroundings.Sky is { } sky)
            painter.Within(outdoors, () => painter.Fill(sky, canvas));
        Replay(CameraEvent.BeforeTransparent);
        DrawAll([.. shot.Items.Where(item => item.Material.RenderQueue is > RenderQueues.LastOpaque and < RenderQueues.Transparent)]);

        // Glass smooths its own outline. Under multisampling every layer of it would be shaded at every sample, and every copy
        // of the screen that it takes would first have to be resolved.
        var glass = shot.Items.Where(item => item.Material.RenderQueue >= RenderQueues.Transparent).ToList();
        painter.Mask(null);
        if (history is not null && (follows || glass.Count > 0))
            Keep(history.Next(canvas.Shape));
        else if (isMasked && glass.Count > 0)
            Keep(pool.Take(canvas.Shape with { Samples = 0 }));
        else if (canvas.Shape.Samples > 0 && glass.Count > 0)
            Resolve();
        else if (history is not null)
            Remember();
        var readsBeyond = glass.Where(ReadsBeyond).Select(item => Around(item, item.Material.Variant.State.ScreenCopy ?? 0)).ToList();
        if (readsBeyond is [_, ..])
            beyondRead = readsBeyond.Aggregate(Rectangle.Union);

        DrawAll(glass, startsBeyond: readsBeyond.Count > 0);
        if (beyond is { } kept)
        {
            pool.Return(kept.Sharp);
            pool.Return(kept.Blurred);
        }

        Replay(CameraEvent.AfterEverything);
    }

    /// <summary>Turns the light into sRGB bytes.</summary>
    public void Read(byte[] pixels, Camera camera)
    {
        var encoded = pool.Take(new SurfaceShape(canvas.Shape.Width, canvas.Shape.Height, InternalFormat.Rgba8));
        var present = new Material("Hidden/Present");
        present.SetKeyword("MULTISAMPLED", canvas.Shape.Samples > 0);
        present.SetKeyword("TWO_SAMPLES", canvas.Samples == 2 || (isMasked && canvas.Shape.Samples > 0));
        present.SetFloat("_SecondSample", isMasked ? LastOfFour : 1);
        present.SetKeyword("TONE_MAPPED", camera.ToneMapping);
        present.SetFloat("_Vignette", camera.Vignette);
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
        var (from, to) = (targets[source] == canvas ? CopyScreen(canvas.Area) : targets[source], targets[destination]);
        if (material is null && from.Shape == to.Shape)
            from.CopyTo(to, to.Area);
        else
            painter.Fill(material ?? new Material("Hidden/Copy"), to, from);
        isScreenFresh &= to != canvas;
        if (to == canvas)
            (shareChanged, isBeyondFresh) = (canvas.Area, false);
    }

    public void SetGlobalVector(string property, Vector4 value) => painter.Vectors[property] = value;

    public void SetGlobalTexture(string property, string target) => painter.Textures[property] = targets[target];

    /// <param name="startsBeyond">Some of the items read the picture beyond all glass, which begins as the picture before them.</param>
    private void DrawAll(IReadOnlyList<ShotItem> items, bool startsBeyond = false)
    {
        var read = items.Select(item => item.Material.Variant.State.ScreenCopy is { } reach ? Around(item, reach) : (Rectangle?)null)
            .ToList();
        var groups = DrawingOrder.Of(read, index => Outline(items[index])).ToList();

        // A relief that is drawn before any of them reads it takes its place, and the picture before the glass would go unseen.
        if (startsBeyond)
        {
            var firstUse = groups.First(group => group.Any(index => ReadsBeyond(items[index])) || read[group[0]] is not null);
            KeepBeyond(withPicture: firstUse.Any(index => ReadsBeyond(items[index])));
        }

        for (var next = 0; next < groups.Count;)
        {
            var group = groups[next++];
            if (read[group[0]] is null)
            {
                var (first, mesh) = (items[group[0]], items[group[0]].Renderer.Mesh);
                var drawn = Outline(first);
                for (; next < groups.Count && groups[next] is [var alike] && read[alike] is null && DrawTogether(first, items[alike]); next++)
                {
                    mesh = cache.Joined(mesh, items[alike].Renderer.Mesh);
                    drawn = Joined(drawn, Outline(items[alike]));
                }

                Draw(first, copy: null, mesh);
                shareChanged = Joined(shareChanged, drawn);
                continue;
            }

            // A blur reads a small picture, which can be made straight from the canvas.
            var copy = group is [var only] && IsBlurred(items[only].Material) && canvas.Shape.Samples == 0
                ? canvas
                : CopyScreen(group.Select(index => read[index]!.Value).Aggregate(Rectangle.Union));
            foreach (var index in group)
            {
                Draw(items[index], copy);
                shareChanged = Joined(shareChanged, Outline(items[index]));
            }

            // Glass that draws what lies behind it afresh, as a relief does, hides the picture beyond: what it shows becomes that.
            if (beyond is not null && !group.All(index => ReadsBeyond(items[index])) &&
                groups.Skip(next).Any(later => later.Any(index => ReadsBeyond(items[index]))))
                KeepBeyond();
        }
    }

    private static bool ReadsBeyond(ShotItem item) => item.Material.Variant.State.ReadsBeyond;

    /// <summary>
    /// Whether a mesh that follows the first may be drawn in one with it. A software driver spends more on setting up a draw
    /// than on a few triangles, and the parts of a pane's edge share their placement and their material.
    /// </summary>
    private static bool DrawTogether(ShotItem first, ShotItem other) =>
        other.Renderer.Transform.LocalToWorld == first.Renderer.Transform.LocalToWorld &&
        other.Probe == first.Probe && other.Group == first.Group && other.Renderer.IsOutdoors == first.Renderer.IsOutdoors &&
        other.Material.DrawsLike(first.Material);

    private void Draw(ShotItem item, GlSurface? copy, Mesh? mesh = null)
    {
        var blurred = copy is null ? null : Blur(copy, item.Material);
        if (item.Renderer.IsOutdoors && outdoors != canvas.Area)
            painter.Within(outdoors, () => painter.Draw(item, canvas, blurred ?? copy, mesh));
        else
            painter.Draw(item, canvas, blurred ?? copy, mesh);
        (isScreenFresh, isBeyondFresh) = (false, false);
        if (blurred is not null)
            pool.Return(blurred);
    }

    private static bool IsBlurred(Material material) => material.Variant.State is { ScreenCopy: not null, ScreenBlur: not null };

    /// <summary>A small, blurred version of the copy; none for a material that wants it sharp.</summary>
    private GlSurface? Blur(GlSurface copy, Material material)
    {
        if (material.Variant.State is not { ScreenCopy: { } reach, ScreenBlur: { } property })
            return null;

        var radius = reach * Math.Clamp(material.GetFloat(property) / material.Shader.Properties[property].Max, 0, 1);
        var shape = new SurfaceShape(Math.Max(BlurredHeight * copy.Shape.Width / copy.Shape.Height, 1), BlurredHeight, Light);
        var (blurred, spare) = (pool.Take(shape), pool.Take(shape));
        var blur = new Material("Hidden/Blur");
        painter.Fill(new Material("Hidden/Shrink"), blurred, copy);
        blur.SetVector("offsets", new Vector4(radius * shape.Height / shape.Width, 0, 0, 0));
        painter.Fill(blur, spare, blurred);
        blur.SetVector("offsets", new Vector4(0, radius, 0, 0));
        painter.Fill(blur, blurred, spare);
        pool.Return(spare);
        return blurred;
    }

    /// <summary>
    /// Keeps the picture as it is before the glass, and starts the share of it that shows through at the whole. Only what the
    /// shaders read is kept sharp and has that share; the wide blur takes in the whole picture, which by now has a single sample.
    /// </summary>
    /// <param name="withPicture">Whether the picture is read before it is kept again: without, only the share is started.</param>
    private void KeepBeyond(bool withPicture = true)
    {
        var shape = new SurfaceShape(Math.Max(BlurredHeight * canvas.Shape.Width / canvas.Shape.Height, 1), BlurredHeight, Light);
        var wide = shape with { Width = Math.Max(shape.Width * WidelyBlurredHeight / BlurredHeight, 1), Height = WidelyBlurredHeight };
        var (sharp, blurred) = beyond ??= (pool.Take(canvas.Shape with { Samples = 0, HasDepth = false }), pool.Take(wide));
        painter.Beyond = beyond;

        // Only frost reads the share, and glass changes no pixel beyond its outline. Started before the picture is kept, it is
        // kept with it, and the copy is then all that the glass drawn next needs of what lies behind it.
        painter.Within(Rectangle.Intersect(beyondRead, shareChanged), () => painter.ClearAlpha(canvas));
        shareChanged = Rectangle.Empty;
        isScreenFresh = false;
        if (withPicture)
            KeepPicture(sharp, blurred, shape, wide);
    }

    private void KeepPicture(GlSurface sharp, GlSurface blurred, SurfaceShape shape, SurfaceShape wide)
    {
        canvas.CopyTo(sharp, beyondRead);
        isBeyondFresh = true;
        var (small, spare) = (pool.Take(shape), pool.Take(wide));
        var shrink = new Material("Hidden/Shrink");
        painter.Fill(shrink, small, canvas);
        painter.Fill(shrink, blurred, small);
        pool.Return(small);

        // Twice, for a bell that is wide but has no corners.
        var blur = new Material("Hidden/Blur");
        for (var pass = 0; pass < 2; pass++)
        {
            blur.SetVector("offsets", new Vector4(WideBlur * wide.Height / wide.Width, 0, 0, 0));
            painter.Fill(blur, spare, blurred);
            blur.SetVector("offsets", new Vector4(0, WideBlur, 0, 0));
            painter.Fill(blur, blurred, spare);
        }

        pool.Return(spare);
    }

    /// <summary>Goes on with a canvas of one sample, which keeps the averaged picture and the depth.</summary>
    private void Resolve()
    {
        var resolved = pool.Take(canvas.Shape with { Samples = 0 });
        canvas.CopyTo(resolved, canvas.Area, withDepth: true);
        pool.Return(canvas);
        targets[CommandBuffer.CameraTarget] = canvas = resolved;
        isScreenFresh = false;
    }

    /// <summary>
    /// Goes on with a canvas of one sample, which keeps the light so far and the depth: resolved, only from the samples that were
    /// drawn, or followed from the last picture. A history's canvas keeps the light in its companion too.
    /// </summary>
    private void Keep(GlSurface next)
    {
        canvas.CopyTo(next, canvas.Area, withDepth: true, withColor: !isMasked && !follows);
        var viewProjection = unshifted.ViewProjection;
        if (follows && history?.Last(canvas.Shape) is { } last && history.ViewProjection is { } before &&
            Matrix4x4.Invert(viewProjection, out var back))
        {
            painter.Fill(
                new Material("Hidden/Follow"), next,
                [("uCanvas", canvas.BindAsTexture), ("uDepth", canvas.BindDepthAsTexture), ("uHistory", last.BindCompanionAsTexture)],
                [("uReprojection", back * before)], withCompanion: true);
        }
        else if (isMasked || follows)
        {
            var resolve = new Material("Hidden/Resolve");
            resolve.SetKeyword("TWO_SAMPLES", isMasked);
            resolve.SetFloat("_SecondSample", LastOfFour);
            painter.Fill(resolve, next, [("uCanvas", canvas.BindAsTexture)], withCompanion: true);
        }

        history?.Keep(viewProjection);
        painter.SeeAs(shot = unshifted);
        pool.Return(canvas);
        targets[CommandBuffer.CameraTarget] = canvas = next;
        isScreenFresh = false;
    }

    /// <summary>Keeps the light so far and goes on drawing into the same canvas, which is shown from all its samples.</summary>
    private void Remember()
    {
        canvas.CopyTo(history!.Next(canvas.Shape), canvas.Area, withDepth: true);
        history.Keep(unshifted.ViewProjection);
    }

    /// <summary>
    /// The pixels that a material reads from the copy of the screen. One that reaches no farther than its own outline reads the
    /// pixels on its rim only in the share of them that it covers.
    /// </summary>
    private Rectangle Around(ShotItem item, float reach)
    {
        var margin = reach > 0 ? (int)(reach * canvas.Shape.Height) + 2 : 0;
        return Outline(item, margin);
    }

    /// <summary>
    /// The pixels of a box round the item. Glass moves its outline out by a pixel, but covers nothing of those that lie farther
    /// out than half a pixel, and every pixel that its box touches is counted.
    /// </summary>
    private Rectangle Outline(ShotItem item, int margin = 0) =>
        Rectangle.Intersect(Rectangle.Inflate(shot.Outline(item.Bounds, canvas.Area.Size), margin, margin), canvas.Area);

    private static Rectangle Joined(Rectangle one, Rectangle other) =>
        one.IsEmpty ? other : other.IsEmpty ? one : Rectangle.Union(one, other);

    private GlSurface CopyScreen(Rectangle part)
    {
        // A software driver finishes all that it has been given before it copies.
        if (isBeyondFresh && beyond is { } kept && beyondRead.Contains(part))
            return kept.Sharp;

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
