using System.Globalization;
using Halvo.Core.Enums;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>A panel's width and height as its size label prints them, from metres.</summary>
public static class DimensionText
{
    public static string Format(float w, float h, LengthUnit unit) =>
        $"{Number(w, unit)} x {Number(h, unit)} {Abbreviation(unit)}";

    public static string Abbreviation(LengthUnit unit) => unit switch
    {
        LengthUnit.Millimeter => "mm.",
        LengthUnit.Centimeter => "cm.",
        LengthUnit.Meter => "m.",
        LengthUnit.Inch => "in.",
        LengthUnit.Feet => "ft.",
        _ => "",
    };

    /// <summary>
    /// Millimetres are whole, halves going to the even neighbour; the others keep at most one or two decimals, halves away from
    /// zero, and drop trailing zeros and a leading zero, so that nothing is left of a value that rounds to 0.
    /// </summary>
    public static string Number(float metres, LengthUnit unit) => unit switch
    {
        LengthUnit.Millimeter => Math.Round((double)metres * 1000, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture),
        LengthUnit.Centimeter => Pattern(metres * 100.0, 1),
        LengthUnit.Meter => Pattern(metres, 2),
        LengthUnit.Inch => Pattern(metres * 39.3701, 2),
        LengthUnit.Feet => Pattern(metres * 3.28084, 2),
        _ => metres.ToString(CultureInfo.InvariantCulture),
    };

    private static string Pattern(double value, int decimals) =>
        Math.Round((decimal)value, decimals, MidpointRounding.AwayFromZero).ToString(decimals == 1 ? "#.#" : "#.##",
            CultureInfo.InvariantCulture);
}
