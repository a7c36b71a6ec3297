/*
 * Builds shader property and keyword names by putting an underscore before an enum member's own
 * name, and sets them on a material.
 */
namespace Halvo.Engine.Graphics;

/// <summary>The standard surface's keywords and colours, without spelling their names out.</summary>
public static class MaterialUtil
{
    /// <summary>
    /// The member names themselves become the keywords, so renaming one changes what GetKeyword
    /// returns; the numbers play no part.
    /// </summary>
    public enum KeywordType
    {
        NORMALMAP = 0,
        ALPHATEST_ON = 1,
        ALPHABLEND_ON = 2,
        ALPHAPREMULTIPLY_ON = 3,
        EMISSION = 4,
        PARALLAXMAP = 5,
        DETAIL_MULX2 = 6,
        METALLICGLOSSMAP = 7,
        SPECGLOSSMAP = 8,
    }

    public enum PropertiesType
    {
        EmissionColor = 0,
        Color = 1,
    }

    public static string GetKeyword(KeywordType keyword) => $"_{keyword}";

    public static string GetProperties(PropertiesType property) => $"_{property}";

    public static void SetMainColor(Material material, Color color) =>
        material.SetColor(GetProperties(PropertiesType.Color), color);

    /// <param name="intensity">In linear light.</param>
    public static void SetEmission(Material material, float intensity, Color baseColor)
    {
        material.EnableKeyword(GetKeyword(KeywordType.EMISSION));
        // The factor is encoded like the channels it multiplies: an intensity of 0.5 becomes about
        // 0.735, which scales baseColor's alpha too.
        material.SetColor(GetProperties(PropertiesType.EmissionColor), baseColor * Color.ToGamma(intensity));
    }
}
