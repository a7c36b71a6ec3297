using System.Numerics;
using Silk.NET.OpenGL;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>The GPU's copy of a texture, renewed whenever the texture has changed.</summary>
internal sealed class GlTexture : GlResource
{
    /// <summary>
    /// A probe draws into its cube, and nothing can be drawn into the packed format; a copy into three small floats can be, in
    /// half the memory of four half floats.
    /// </summary>
    public const InternalFormat DrawnCubeFormat = InternalFormat.R11fG11fB10f;

    private readonly Texture texture;
    private readonly InternalFormat format;
    private readonly TextureTarget target;
    private (int Version, TextureWrap Wrap, TextureFilter Filter)? uploaded;

    public GlTexture(Texture texture, bool isPicture)
    {
        this.texture = texture;
        format = isPicture ? InternalFormat.Srgb8Alpha8 : InternalFormat.Rgba8;
        target = texture is Cubemap ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D;
        Name = Own(Gl.GenTexture(), Gl.DeleteTexture);
        if (texture is Cubemap cube)
            UploadFaces(cube);
    }

    public uint Name { get; }

    /// <summary>Of each face of a cube that a probe draws: the whole chain, for one that is mipmapped.</summary>
    public int FaceLevels => texture.Filter is TextureFilter.Trilinear or TextureFilter.Mipmapped ? Levels(texture.Width) : 1;

    /// <summary>Binds it to the active unit.</summary>
    public void Bind()
    {
        Gl.BindTexture(target, Name);
        var wanted = (texture.Version, texture.Wrap, texture.Filter);
        if (uploaded == wanted)
            return;

        uploaded = wanted;
        switch (texture)
        {
            case Texture2D picture:
                Upload(picture.Width, picture.Height, picture.Pixels);
                break;
            case RenderTexture { HasPicture: true } drawn:
                Upload(drawn.Width, drawn.Height, drawn.Pixels);
                break;
            case RenderTexture:
                Upload(1, 1, [0, 0, 0, 0]);
                break;
        }

        SetSampling(target, texture.Wrap, texture.Filter);
        // A cube comes with its levels, or a probe makes them as it draws each face.
        if (texture is { Filter: TextureFilter.Trilinear or TextureFilter.Mipmapped } and not Cubemap)
            Gl.GenerateMipmap(target);
    }

    private void Upload(int width, int height, ReadOnlySpan<byte> pixels) =>
        Gl.TexImage2D(target, 0, format, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

    /// <summary>Of a full chain, down to a texel.</summary>
    private static int Levels(int size) => BitOperations.Log2((uint)size) + 1;

    private unsafe void UploadFaces(Cubemap cube)
    {
        Gl.BindTexture(target, Name);
        var storage = cube.Levels is null ? DrawnCubeFormat : InternalFormat.Rgb9E5;
        for (var level = 0; level < (cube.Levels?.Count ?? FaceLevels); level++)
        {
            var size = (uint)cube.Width >> level;
            fixed (uint* texels = cube.Levels?[level])
            {
                for (var face = 0; face < Cubemap.Faces.Count; face++)
                {
                    Gl.TexImage2D(TextureTarget.TextureCubeMapPositiveX + face, level, storage, size, size, 0,
                        PixelFormat.Rgb, PixelType.UnsignedInt5999Rev, texels is null ? null : texels + face * size * size);
                }
            }
        }
    }
}
