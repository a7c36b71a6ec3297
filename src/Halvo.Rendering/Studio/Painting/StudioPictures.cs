using System.Numerics;
using Halvo.Engine.Graphics;
using static Halvo.Rendering.Studio.Painting.Architecture;
using static Halvo.Rendering.Studio.Painting.Painter;
using static Halvo.Rendering.Studio.Painting.Shapes;

namespace Halvo.Rendering.Studio.Painting;

/// <summary>The flats and props of the thumbnail studio. It is seen small, so it is plainer than the showroom.</summary>
internal static class StudioPictures
{
    public static Painted<Texture2D> LightWall { get; } = Paint(768, painter =>
    {
        painter.Plaster(floor: 1);
        painter.Soft($"M0.3 0.62 L0.52 0.42 V0.66 L0.3 0.86 Z", 0.006f, Rgb(Sunlight, 0.55f));
        painter.Slats(0, 0, 0.355f, 1, pitch: 0.03f);
        painter.Archway(0.585f, 0.51f, 0.85f, 1);
    });

    public static Painted<Texture2D> DarkWall { get; } = Paint(768, painter =>
    {
        painter.Fill(Box(0, 0, 1, 1), Rgb(0x363C43), Rgb(0x434A52), Rgb(0x4F565E), Rgb(0x434A52));
        painter.Fill(Arch(0.54f, 0.51f, 0.85f, 1), Rgb(0xB5AC9F), Rgb(0x8D8C8A), Rgb(0x686D73));
        painter.Slats(0, 0, 0.355f, 1, pitch: 0.03f);
        painter.Fill(Box(0, 0, 0.355f, 1), Rgb(0x15181C, 0.35f));
        painter.Pendant(0.42f, 0.66f, 0.026f);
        painter.Fill(Box(0, 0.97f, 1, 1), Rgb(0, 0), Rgb(0, 0.25f));
    });

    public static Painted<Texture2D> LightFloor { get; } =
        Paint(64, painter => painter.Fill(Box(0, 0, 1, 1), Rgb(0xC4BCB0), Rgb(0xDCD6CC), Rgb(0xEFEBE4), Rgb(0xF1EDE6)));

    public static Painted<Texture2D> DarkFloor { get; } =
        Paint(64, painter => painter.Fill(Box(0, 0, 1, 1), Rgb(0x3C4147), Rgb(0x646A71), Rgb(0x5A6067), Rgb(0x454A50)));

    public static Painted<Texture2D> Plant { get; } = Paint(512, painter =>
    {
        painter.ContactShadow(0.48f, 0.968f, 0.1f);
        painter.At(0.5f, 0.97f, 0.93f, () => painter.PottedTree(seed: 3));
    });

    public static Painted<Texture2D> Bottle { get; } = Paint(256, painter => painter.At(0.5f, 0.92f, 0.88f, () =>
    {
        painter.Vase(0xE08A3C);
        painter.Soft(Oval(0.16f, -0.45f, 0.035f, 0.12f), 0.012f, Rgb(0xFFFFFF, 0.8f));
        painter.Soft(Oval(-0.04f, -0.14f, 0.16f, 0.05f), 0.04f, Rgb(0xFFD48A, 0.7f));
    }));

    /// <summary>The share of <see cref="FootShadow"/>'s width and height that the foot stands on.</summary>
    public static Vector2 FootShare { get; } = new(0.6f, 0.34f);

    /// <summary>
    /// What the foot leaves round itself on what it stands on: a dark rim where it meets the floor, and a soft shade further out.
    /// The foot covers the middle <see cref="FootShare"/> of the picture either way.
    /// </summary>
    public static Painted<Texture2D> FootShadow { get; } = Paint(128, painter =>
    {
        var (x, y) = ((1 - FootShare.X) / 2, (1 - FootShare.Y) / 2);
        painter.Soft(Box(x - 0.08f, y - 0.16f, 1 - x + 0.08f, 1 - y + 0.16f), 0.035f, Rgb(0, 0.4f));
        painter.Soft(Box(x - 0.005f, y - 0.012f, 1 - x + 0.005f, 1 - y + 0.012f), 0.006f, Rgb(0, 0.6f));
    });

    private static Painted<Texture2D> Paint(int size, Action<Painter> draw) => new(() =>
    {
        using var painter = new Painter(size);
        draw(painter);
        var picture = painter.ToTexture();
        (picture.Wrap, picture.Filter) = (TextureWrap.Clamp, TextureFilter.Mipmapped);
        return picture;
    });
}
