/*
 * Gives subclasses a way to register GL objects with their delete calls and to set texture
 * sampling. Disposal runs those calls, so the shared context must be current then, and lowers the
 * shared count of live objects by as many as were registered.
 */
using Silk.NET.OpenGL;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>Owns GL objects: counts them, and deletes them when it is disposed.</summary>
internal abstract class GlResource : IDisposable
{
    private readonly List<(uint Name, Action<uint> Delete)> owned = [];

    protected static GL Gl => GlContext.Shared.Gl;

    public void Dispose()
    {
        owned.ForEach(item => item.Delete(item.Name));
        GlContext.Shared.LiveObjects -= owned.Count;
        // Emptying the list makes a second Dispose delete and subtract nothing.
        owned.Clear();
    }

    /// <summary>
    /// Acts on the texture now bound to the target. The two mipmap filters need its smaller levels
    /// to exist, or it is incomplete.
    /// </summary>
    protected static void SetSampling(TextureTarget target, TextureWrap wrap, TextureFilter filter)
    {
        var edge = wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        var (shrunk, enlarged) = filter switch
        {
            TextureFilter.Trilinear => (GLEnum.LinearMipmapLinear, GLEnum.Linear),
            TextureFilter.Mipmapped => (GLEnum.LinearMipmapNearest, GLEnum.Linear),
            TextureFilter.Bilinear => (GLEnum.Linear, GLEnum.Linear),
            _ => (GLEnum.Nearest, GLEnum.Nearest),
        };
        Gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)edge);
        Gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)edge);
        Gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)shrunk);
        Gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)enlarged);
    }

    /// <summary>
    /// Returns the name so that creation and registration fit in one expression.
    /// </summary>
    protected uint Own(uint name, Action<uint> delete)
    {
        owned.Add((name, delete));
        GlContext.Shared.LiveObjects++;
        return name;
    }
}
