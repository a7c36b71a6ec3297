using System.Globalization;
using Halvo.Engine.Localization;

namespace Halvo.UI.Localization;

/// <summary>How the pages write prices: grouped in thousands, in both languages, with the unit in the user's words.</summary>
public static class Figures
{
    /// <summary>With as many decimals as the number has, up to two: "2,650", "12.5".</summary>
    public static string Number(double value) => value.ToString("#,0.##", CultureInfo.InvariantCulture);

    /// <summary>The price of a square foot, as the product page and its estimate name it: "2,650 / ft²".</summary>
    public static string PerSquareFoot(float price) => $"{Number(Exact(price))} / {Texts.Get("ft2_unit")}";

    /// <summary>A float has too few digits for a large price to the satang, and widened as it is, 1.2 would become 1.2000000477.</summary>
    public static double Exact(float value) =>
        double.Parse(value.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
