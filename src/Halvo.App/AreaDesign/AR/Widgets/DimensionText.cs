using System.Globalization;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>A panel's width and height as its size label prints them, from metres, in the user's language.</summary>
public static class DimensionText
{
    /// <summary>Until the height is measured, only the width is shown.</summary>
    public static string Format(float w, float h, LengthUnit unit) => h > 0
        ? $"{Number(w, unit)} x {Number(h, unit)} {Abbreviation(unit)}"
        : $"{Number(w, unit)} {Abbreviation(unit)}";

    public static string Abbreviation(LengthUnit unit) => unit switch
    {
        LengthUnit.Millimeter => Texts.Get("mm_label"),
        LengthUnit.Centimeter => Texts.Get("cm_label"),
        LengthUnit.Meter => Texts.Get("m_label"),
        LengthUnit.Inch => Texts.Get("in_label"),
        LengthUnit.Feet => Texts.Get("ft_label"),
        _ => "",
    };

    /// <summary>
    /// Millimetres are whole, halves going to the even neighbour; the others keep at most one or two decimals, halves away from
    /// zero, and drop trailing zeros and a leading zero, so that nothing is left of a value that rounds to 0.
    /// </summary>
    public static string Number(float metres, LengthUnit unit)
    {
        // A float's decimal form has seven digits: 0.0035 is then exactly half a millimetre above 3.
        var exact = (decimal)metres;
        return unit switch
        {
            LengthUnit.Millimeter => Math.Round(exact * 1000, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture),
            LengthUnit.Centimeter => Pattern(exact * 100, 1),
            LengthUnit.Meter => Pattern(exact, 2),
            LengthUnit.Inch => Pattern(exact * 39.3701m, 2),
            LengthUnit.Feet => Pattern(exact * 3.28084m, 2),
            _ => metres.ToString(CultureInfo.InvariantCulture),
        };
    }

    private static string Pattern(decimal value, int decimals) =>
        Math.Round(value, decimals, MidpointRounding.AwayFromZero).ToString(decimals == 1 ? "#.#" : "#.##", CultureInfo.InvariantCulture);
}
