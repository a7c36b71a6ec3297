using Halvo.Engine.Graphics;
using static Halvo.Rendering.Studio.Painting.Architecture;
using static Halvo.Rendering.Studio.Painting.Painter;

namespace Halvo.Rendering.Studio.Painting;

/// <summary>The views of the showroom. Painting needs no GL and no main thread.</summary>
internal static class ShowroomPictures
{
    /// <summary>How far down the backdrop the middle of the plinth's top lies, as a share of its height.</summary>
    public const float PlinthTop = 0.885f;

    /// <summary>The plinth's radius, and the height of the backdrop's Floor line, as shares of the backdrop's height.</summary>
    public const float PlinthRadius = 0.21f;
    public const float Floor = 0.79f;

    /// <summary>
    /// What lies behind the glass. The middle holds all that glass needs to show itself: pale plaster for a tint, dark wood for
    /// a reflection, and edges in every direction for frost and relief.
    /// </summary>
    public static Texture2D Backdrop()
    {
        using var painter = new Painter(1024);
        painter.Plaster(Floor);
        painter.Soft($"M0.3 0.2 L0.56 0.02 V0.3 L0.3 0.48 Z", 0.008f, Rgb(Sunlight, 0.6f));
        painter.Soft($"M0.3 0.505 L0.56 0.325 V0.41 L0.3 0.59 Z", 0.006f, Rgb(Sunlight, 0.5f));
        painter.Slats(0, 0, 0.345f, Floor, pitch: 0.023f);
        painter.StoneFloor(Floor);
        painter.Archway(0.575f, 0.15f, 0.885f, Floor);
        painter.Soft($"M0.575 {Floor} H0.87 L0.68 1.05 H0.12 Z", 0.005f, Rgb(Sunlight, 0.7f), Rgb(Sunlight, 0.2f));

        painter.Blurred(0.005f, () => painter.At(0.405f, 0.825f, 0.54f, () => painter.PottedTree(seed: 3)), Rgb(Shadow, 0.17f));
        painter.ContactShadow(0.44f, 0.812f, 0.055f);
        painter.At(0.455f, 0.812f, 0.54f, () => painter.PottedTree(seed: 3));

        painter.At(0.17f, 0.81f, 0.3f, painter.Bench);
        painter.At(0.285f, 0.722f, 0.105f, () => painter.Vase(0xD9773F));
        painter.At(0.225f, 0.722f, 0.07f, () => painter.Vase(0xE8E1D5));
        painter.Pendant(0.215f, 0.2f, 0.034f);
        painter.Pendant(0.295f, 0.13f, 0.026f);
        painter.Plinth(0.5f, PlinthTop, PlinthRadius);

        // It is never seen much smaller than it is, and mip levels would only blur it.
        var picture = painter.ToTexture();
        (picture.Wrap, picture.Filter) = (TextureWrap.Clamp, TextureFilter.Bilinear);
        return picture;
    }
}
