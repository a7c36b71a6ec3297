using System.Drawing;
using Silk.NET.OpenGL;

namespace Halvo.Engine.Graphics.Backend;

/// <param name="Companion">The format of a second colour texture, which a shader fills beside the first.</param>
internal readonly record struct SurfaceShape(
    int Width, int Height, InternalFormat Format, int Samples = 0, bool HasDepth = false, InternalFormat? Companion = null);

/// <summary>A framebuffer whose colour is a texture. Without multisampling its depth is one too.</summary>
internal sealed class GlSurface : GlResource
{
    private readonly uint framebuffer;
    private readonly uint color;
    private readonly uint companion;
    private readonly uint depth;
    private readonly TextureTarget target;

    public unsafe GlSurface(SurfaceShape shape)
    {
        Shape = shape;
        var (width, height, samples) = ((uint)shape.Width, (uint)shape.Height, (uint)shape.Samples);
        target = samples > 0 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;
        color = Own(Gl.GenTexture(), Gl.DeleteTexture);
        Gl.BindTexture(target, color);
        if (samples > 0)
        {
            Gl.TexImage2DMultisample(target, samples, shape.Format, width, height, true);
            Gl.GetTexLevelParameter(target, 0, (GetTextureParameter)GLEnum.TextureSamples, out int given);
            Samples = given;
        }
        else
        {
            Gl.TexImage2D(target, 0, shape.Format, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            SetSampling(target, TextureWrap.Clamp, TextureFilter.Bilinear);
        }

        framebuffer = Own(Gl.GenFramebuffer(), Gl.DeleteFramebuffer);
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.ColorAttachment0, color, 0);
        if (shape.Companion is { } second)
        {
            companion = Own(Gl.GenTexture(), Gl.DeleteTexture);
            Gl.BindTexture(TextureTarget.Texture2D, companion);
            Gl.TexImage2D(TextureTarget.Texture2D, 0, second, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            SetSampling(TextureTarget.Texture2D, TextureWrap.Clamp, TextureFilter.Bilinear);
            Gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.ColorAttachment1, companion, 0);
        }

        if (shape.HasDepth && samples > 0)
        {
            var buffer = Own(Gl.GenRenderbuffer(), Gl.DeleteRenderbuffer);
            Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
            Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, GLEnum.DepthComponent24, width, height);
            Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, buffer);
        }
        else if (shape.HasDepth)
        {
            // A shader may read it, to find where a pixel's point was seen in an earlier picture.
            depth = Own(Gl.GenTexture(), Gl.DeleteTexture);
            Gl.BindTexture(TextureTarget.Texture2D, depth);
            Gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, width, height, 0, PixelFormat.DepthComponent,
                PixelType.UnsignedInt, null);
            SetSampling(TextureTarget.Texture2D, TextureWrap.Clamp, TextureFilter.Point);
            Gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.DepthAttachment, depth, 0);
        }
    }

    public SurfaceShape Shape { get; }

    /// <summary>Of each pixel, as the driver gave them: it may give more than were asked for.</summary>
    public int Samples { get; }

    public Rectangle Area => new(0, 0, Shape.Width, Shape.Height);

    /// <param name="withCompanion">A shader's second output goes to the companion; otherwise that is left as it is.</param>
    public void BindAsTarget(bool withCompanion = false)
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.Viewport(Area);
        if (companion != 0)
            Gl.DrawBuffers(withCompanion ? [GLEnum.ColorAttachment0, GLEnum.ColorAttachment1] : [GLEnum.ColorAttachment0]);
    }

    /// <summary>Binds it to the active unit.</summary>
    public void BindAsTexture() => Gl.BindTexture(target, color);

    /// <summary>Binds the second colour texture to the active unit.</summary>
    public void BindCompanionAsTexture() => Gl.BindTexture(TextureTarget.Texture2D, companion);

    /// <summary>Binds the depth of a surface without multisampling to the active unit.</summary>
    public void BindDepthAsTexture() => Gl.BindTexture(TextureTarget.Texture2D, depth);

    /// <summary>
    /// Copies a part to the same place of a surface of the same size and format, averaging the samples; a companion gets the
    /// colour too. Depth takes one sample of each pixel.
    /// </summary>
    public void CopyTo(GlSurface other, Rectangle part, bool withDepth = false, bool withColor = true)
    {
        other.BindAsTarget(withCompanion: true);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        var what = (withColor ? ClearBufferMask.ColorBufferBit : 0) | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        Gl.BlitFramebuffer(part.Left, part.Top, part.Right, part.Bottom, part.Left, part.Top, part.Right, part.Bottom,
            what, BlitFramebufferFilter.Nearest);
    }

    /// <summary>
    /// Copies the picture to a face of a cube of its size, and makes the face's smaller levels by way of <paramref name="levels"/>,
    /// a surface of the cube's format: a software driver takes long to make a large cube's levels, and the faces of one that
    /// is drawn a face a frame are better made one at a time, each in the frame that draws it.
    /// </summary>
    public void CopyToCubeFace(GlTexture cube, int face, GlSurface levels)
    {
        var side = (uint)Shape.Width;
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        Gl.BindTexture(TextureTarget.TextureCubeMap, cube.Name);
        Gl.CopyTexSubImage2D(TextureTarget.TextureCubeMapPositiveX + face, 0, 0, 0, 0, 0, side, side);
        if (cube.FaceLevels == 1)
            return;

        // Copied the same way, the face's picture converts to the cube's format just as it did there.
        Gl.BindTexture(TextureTarget.Texture2D, levels.color);
        Gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, side, side);
        Gl.GenerateMipmap(TextureTarget.Texture2D);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, levels.framebuffer);
        Gl.BindTexture(TextureTarget.TextureCubeMap, cube.Name);
        for (var level = 1; level < cube.FaceLevels; level++)
        {
            Gl.FramebufferTexture2D(GLEnum.ReadFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, levels.color, level);
            Gl.CopyTexSubImage2D(TextureTarget.TextureCubeMapPositiveX + face, level, 0, 0, 0, 0, side >> level, side >> level);
        }

        Gl.FramebufferTexture2D(GLEnum.ReadFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, levels.color, 0);
    }

    public void Read(Span<byte> pixels)
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        Gl.ReadPixels(0, 0, (uint)Shape.Width, (uint)Shape.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }
}
