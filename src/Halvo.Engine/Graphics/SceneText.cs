using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>Shapes text and draws it into a picture. The toolkit has the fonts, so it provides this.</summary>
public interface ITextPainter
{
    /// <summary>White letters on nothing, at most two lines of them. Sizes are in pixels.</summary>
    Texture2D Paint(string text, float fontSize, float maxWidth);
}

/// <summary>Text in the 3D scene, centred on its object and drawn over everything. A pixel is one unit of its parent.</summary>
public sealed class SceneText() : MeshRenderer(Primitives.Quad, NewMaterial())
{
    private (string Text, float FontSize, float MaxWidth)? painted;

    public string Text { get; set; } = "";

    /// <summary>Brings the picture up to date with <see cref="Text"/>, and gives its size.</summary>
    public Vector2 Layout(float fontSize, float maxWidth)
    {
        if (painted != (Text, fontSize, maxWidth))
        {
            painted = (Text, fontSize, maxWidth);
            var picture = World.Current.Get<ITextPainter>().Paint(Text, fontSize, maxWidth);
            (picture.Wrap, picture.Filter) = (TextureWrap.Clamp, TextureFilter.Bilinear);
            Material.MainTexture = picture;
            Transform.LocalScale = new Vector3(picture.Width, picture.Height, 1);
        }

        return Transform.LocalScale.AsVector2();
    }

    private static Material NewMaterial()
    {
        var material = new Material(Shader.Unlit) { Color = Color.White, MainTexture = Texture2D.Solid(Color.Clear) };
        material.EnableKeyword("TRANSPARENT");
        material.EnableKeyword("ON_TOP");
        return material;
    }
}
