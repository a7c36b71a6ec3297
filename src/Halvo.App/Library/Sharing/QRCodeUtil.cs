using Halvo.Engine.Graphics;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Halvo.App.Library.Sharing;

/// <summary>The QR code that carries the number of a shared design, drawn and read back.</summary>
public static class QRCodeUtil
{
    public const int Size = 256;

    private static readonly Color Dark = new(0.122f, 0.137f, 0.157f);

    /// <summary>A new square picture of the code, rows from the bottom as every texture here.</summary>
    public static Texture2D CreateFromText(string text)
    {
        var colours = Encode(text, Size, Size);
        var picture = new Texture2D(Size, Size) { Name = "Shared design code" };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                picture.SetPixel(x, Size - 1 - y, colours[y * Size + x]);
        }

        picture.Apply();
        return picture;
    }

    /// <summary>The colours of the code, row by row from the top.</summary>
    public static Color[] Encode(string textForEncoding, int width, int height)
    {
        var matrix = new QRCodeWriter().encode(textForEncoding, BarcodeFormat.QR_CODE, width, height);
        var colours = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                colours[y * width + x] = matrix[x, y] ? Dark : Color.White;
        }

        return colours;
    }

    /// <summary>The text of a code anywhere in the picture, of any kind; none when there is none that can be read.</summary>
    public static string? Decode(Texture2D picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var luminance = new byte[width * height];
        var pixels = picture.Pixels;
        for (var y = 0; y < height; y++)
        {
            // Texture rows run upward; the reader's run downward.
            var from = (height - 1 - y) * width * 4;
            var to = y * width;
            for (var x = 0; x < width; x++, from += 4)
                luminance[to + x] = (byte)((pixels[from] * 77 + pixels[from + 1] * 150 + pixels[from + 2] * 29) >> 8);
        }

        return Reader().Decode(new PlanarYUVLuminanceSource(luminance, width, height, 0, 0, width, height, false))?.Text;
    }

    private static BarcodeReaderGeneric Reader() => new()
    {
        AutoRotate = true,
        Options = new DecodingOptions { TryHarder = true, TryInverted = true },
    };
}
