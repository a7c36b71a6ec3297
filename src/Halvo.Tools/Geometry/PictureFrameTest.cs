using System.Globalization;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;

namespace Halvo.Tools.Geometry;

/// <summary>Cuts the middle square out of a picture of the screen and writes it as a JPEG.</summary>
public sealed class PictureFrameTest : Component
{
    /// <summary>The picture to cut; the scene gives it a picture of the window at each press.</summary>
    public Func<Texture2D> raw { get; init; } = () => new Texture2D(1, 1);

    public required string outputPath { get; init; }

    /// <summary>
    /// From a portrait screen, the square of the picture's width that lies as far from the top as from the bottom; from a
    /// landscape one, the square of its height in the middle of its width.
    /// </summary>
    public Texture2D TestCap()
    {
        var picture = raw();
        var margin = (Screen.Height - Screen.Width) * 0.5f / Screen.Height;
        var row = (int)(margin * picture.Height);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{margin} {row}"));

        var side = Math.Min(picture.Width, picture.Height);
        var (column, bottom) = margin >= 0
            ? (0, Math.Clamp(row, 0, picture.Height - side))
            : ((picture.Width - side) / 2, 0);
        var square = new Texture2D(side, side);
        for (var y = 0; y < side; y++)
            picture.Row(bottom + y).Slice(column * 4, side * 4).CopyTo(square.Row(y));
        square.Apply();
        FileUtil.WriteReplaceAllByte(outputPath, square.EncodeToJpg());
        return square;
    }
}
