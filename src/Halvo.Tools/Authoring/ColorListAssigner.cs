using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Authoring;

/// <summary>
/// Colours a list of materials from a list of codes and colours, such as "ABC,#FF8800 ABD,Opacity": an item whose colour is
/// "Opacity" repeats the colour before it, more transparent.
/// </summary>
public abstract class ColorListAssigner : Component
{
    public required string text { get; init; }

    public required List<Material> mat { get; init; }

    public List<string> codeColumn { get; } = [];

    public List<string> hexColumn { get; } = [];

    public List<int> opacityNum { get; } = [];

    public string tempHex { get; private set; } = "";

    /// <summary>Out of 255.</summary>
    protected abstract int FullOpacity { get; }

    protected abstract int LowOpacity { get; }

    /// <summary>Materials beyond the last colour keep their own: that is a fault of the scene's list.</summary>
    public void AutoColorSet()
    {
        foreach (var item in text.Split(' '))
        {
            var parts = item.Split(',');
            codeColumn.Add(parts[0]);
            if (parts.Length < 2)
                continue;

            var isLower = parts[1].Contains("Opacity", StringComparison.Ordinal);
            if (!isLower)
                tempHex = parts[1];
            hexColumn.Add(tempHex);
            opacityNum.Add(isLower ? LowOpacity : FullOpacity);
        }

        for (var i = 0; i < mat.Count && i < hexColumn.Count; i++)
            AssignValueToMaterials(hexColumn[i], i, opacityNum[i]);
    }

    /// <summary>A colour that does not parse leaves the material as it is.</summary>
    public void AssignValueToMaterials(string hex, int index, int opacity)
    {
        if (HtmlColor.TryParse(hex, out var color))
            mat[index].Color = Adjust(color) with { A = opacity / 255f };
    }

    protected virtual Color Adjust(Color color) => color;

    protected override void OnStart() => AutoColorSet();
}

/// <summary>Colours coatings, at the full opacity or at 70 of 255.</summary>
public sealed class AutoCoated : ColorListAssigner
{
    protected override int FullOpacity => 255;

    protected override int LowOpacity => 70;
}

/// <summary>Colours films, which are thin: 60 of 255, or 30, with the weaker channels lowered.</summary>
public sealed class AutoColor : ColorListAssigner
{
    /// <summary>
    /// Lowers the two weaker channels of a colour that has one strongest channel, without clamping: the result may be negative.
    /// </summary>
    public static Color BiasDumpColor(Color color)
    {
        const float second = 80 / 255f, third = 70 / 255f;
        var (r, g, b) = (color.R, color.G, color.B);
        if (r > g && r > b)
            return color with { G = g - second, B = b - third };
        if (g > r && g > b)
            return color with { R = r - second, B = b - third };
        if (b > r && b > g)
            return color with { R = r - second, G = g - third };
        return color;
    }

    protected override int FullOpacity => 60;

    protected override int LowOpacity => 30;

    protected override Color Adjust(Color color) => BiasDumpColor(color);
}
