/*
 * Looks up every combination of type and style for a language's family through the supplied
 * delegate, and keeps the faces found until the next load.
 */
using Halvo.UI.Localization;

namespace Halvo.UI.Fonts;

/// <summary>The current language's family, by weight and style.</summary>
public sealed class FontManager(Func<string, Font?> getFontByName)
{
    private readonly Dictionary<(FontType, FontStyle), Font> fonts = [];

    public static string NameOf(string family, FontType type, FontStyle style) =>
        style == FontStyle.None ? $"{family}-{type}" : $"{family}-{type}-{style}";

    public void LoadFonts(LanguageBean language)
    {
        fonts.Clear();
        foreach (var type in Enum.GetValues<FontType>())
        {
            foreach (var style in Enum.GetValues<FontStyle>())
            {
                if (getFontByName(NameOf(language.fontFamily, type, style)) is { } font)
                    fonts[(type, style)] = font;
            }
        }
    }

    /// <summary>
    /// Falls back from the exact face to the same weight unslanted, then to Regular; throws if that
    /// is missing too, as before the first LoadFonts.
    /// </summary>
    public Font GetCurrentFont(FontType type, FontStyle style) =>
        fonts.GetValueOrDefault((type, style)) ??
        fonts.GetValueOrDefault((type, FontStyle.None)) ??
        fonts[(FontType.Regular, FontStyle.None)];
}
