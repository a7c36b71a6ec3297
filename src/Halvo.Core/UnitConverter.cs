using System.Globalization;
using Halvo.Core.Enums;

namespace Halvo.Core;

public static class UnitConverter
{
    private static readonly Dictionary<LengthUnit, float> multiplierFromMM = new()
    {
        [LengthUnit.Millimeter] = 1,
        [LengthUnit.Centimeter] = 10,
        [LengthUnit.Meter] = 1000,
        [LengthUnit.Inch] = 25.4f,

        // The trade prices by a 300 mm foot.
        [LengthUnit.Feet] = 300,
    };

    public static float ConvertUnit(float value, LengthUnit fromUnit, LengthUnit toUnit) =>
        value * multiplierFromMM[fromUnit] / multiplierFromMM[toUnit];

    /// <summary>At most six significant digits, which hides what a conversion adds, and never an exponent.</summary>
    public static string FormatLength(float length) => Rounded(length).ToString("0.##################", CultureInfo.InvariantCulture);

    /// <summary>As <see cref="FormatLength"/>, grouped in thousands for reading: "2,400".</summary>
    public static string ShowLength(float length) => Rounded(length).ToString("#,0.##################", CultureInfo.InvariantCulture);

    private static double Rounded(float length) =>
        double.Parse(length.ToString("G6", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
