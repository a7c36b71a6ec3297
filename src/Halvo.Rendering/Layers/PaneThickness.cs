using System.Globalization;
using System.Text.RegularExpressions;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.Rendering.Layers;

/// <summary>How thick the panes of a stack are, in millimetres, as the names of the product and its layers state it.</summary>
public static partial class PaneThickness
{
    /// <summary>What a pane is when nothing says otherwise.</summary>
    public const float Usual = 6;

    /// <summary>The film between the panes of a laminate.</summary>
    public const float Film = 0.38f;

    /// <summary>The thickness that a name states, such as "Clear 6 mm" or "ลามิเนต 6.38 มม."; none when it states none.</summary>
    public static float? StatedIn(string name)
    {
        var match = Stated().Match(name);
        return match.Success && float.TryParse(
            match.Groups[1].Value.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var millimetres) &&
            millimetres > 0
            ? millimetres
            : null;
    }

    /// <summary>
    /// One thickness for each pane of the stack, from the back. A pane's own name holds over the product's; the thickness that a
    /// product of several panes states is that of the whole laminate, films included.
    /// </summary>
    public static List<float> OfPanes(string productName, IReadOnlyCollection<Layer> stack, float usual = Usual)
    {
        var panes = stack.Count(layer => layer.type == LayerType.Glass);
        var films = stack.Count - panes;
        var whole = StatedIn(productName);
        var each = (panes, whole) switch
        {
            (_, null) or (0, _) => usual,
            (1, { } stated) => stated,
            (_, { } stated) => (stated - films * Film) / panes is var share && share > 0.5f ? share : usual,
        };
        return [.. stack.Where(layer => layer.type == LayerType.Glass).Select(pane => StatedIn(pane.name) ?? each)];
    }

    [GeneratedRegex(@"(\d+(?:[.,]\d+)?)\s*(?:mm|มม)", RegexOptions.CultureInvariant)]
    private static partial Regex Stated();
}
