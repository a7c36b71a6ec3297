using System.Drawing;
using Silk.NET.OpenGL;

namespace Halvo.Engine.Graphics.Backend;

internal readonly record struct SurfaceShape(
    int Width, int Height, InternalFormat Format, int Samples = 0, bool HasDepth = false);

/// <summary>A framebuffer whose colour is a texture.</summary>
internal sealed class GlSurface : GlResource
{
    private readonly uint framebuffer;
    private readonly uint color;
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
        }
        else
        {
            Gl.TexImage2D(target, 0, shape.Format, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            SetSampling(target, TextureWrap.Clamp, TextureFilter.Bilinear);
        }

        framebuffer = Own(Gl.GenFramebuffer(), Gl.DeleteFramebuffer);
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.ColorAttachment0, color, 0);
        if (shape.HasDepth)
        {
            var depth = Own(Gl.GenRenderbuffer(), Gl.DeleteRenderbuffer);
            Gl.BindRenderbuffer(GLEnum.Renderbuffer, depth);
            Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, GLEnum.DepthComponent24, width, height);
            Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, depth);
        }
    }

    public SurfaceShape Shape { get; }

    public Rectangle Area => new(0, 0, Shape.Width, Shape.Height);

    public void BindAsTarget()
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.Viewport(Area);
    }

    /// <summary>Binds it to the active unit.</summary>
    public void BindAsTexture() => Gl.BindTexture(target, color);

    /// <summary>
    /// Copies a part to the same place of a surface of the same size and format, averaging the samples. Depth takes one sample
    /// of each pixel.
    /// </summary>
    public void CopyTo(GlSurface other, Rectangle part, bool withDepth = false)
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, other.framebuffer);
        var what = withDepth ? ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit;
        Gl.BlitFramebuffer(part.Left, part.Top, part.Right, part.Bottom, part.Left, part.Top, part.Right, part.Bottom,
            what, BlitFramebufferFilter.Nearest);
    }

    public void CopyToCubeFace(GlTexture cube, int face)
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        Gl.BindTexture(TextureTarget.TextureCubeMap, cube.Name);
        Gl.CopyTexSubImage2D(TextureTarget.TextureCubeMapPositiveX + face, 0, 0, 0, 0, 0, (uint)Shape.Width, (uint)Shape.Height);
    }

    public void Read(Span<byte> pixels)
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        Gl.ReadPixels(0, 0, (uint)Shape.Width, (uint)Shape.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }
}
