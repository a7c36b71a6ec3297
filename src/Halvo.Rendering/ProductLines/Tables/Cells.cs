using System.Globalization;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.ProductLines.Tables;

/// <summary>The cells of one column in one line.</summary>
public readonly struct Cells(ArraySegment<string> texts, string columnName)
{
    /// <summary>As it stands in the line, untrimmed.</summary>
    public string Text => texts[0];

    public Color Color => new(Number(0), Number(1), Number(2), Number(3));

    /// <exception cref="FormatException">The cell holds no number.</exception>
    public float Number(int index = 0) =>
        float.TryParse(texts[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{texts[index]}\" in the column {columnName} is no number");
}
