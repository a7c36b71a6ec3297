using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Fonts;

namespace Halvo.UI.Fonts;

/// <summary>A face under its name, such as "Inter-Bold" or "Sarabun-Regular-Italic".</summary>
public sealed record Font(string Name, Typeface Typeface);

/// <summary>
/// The two families that ship with the application. Each falls back on the other, and both on the emoji that people type
/// into names and notes; never on the system's fonts.
/// </summary>
public static class BundledFonts
{
    private const string Inter = "fonts:Inter#Inter";
    private const string Sarabun = "fonts:Sarabun#Sarabun";
    private const string Emoji = "fonts:Emoji#Noto Emoji";

    private static readonly (string Name, FontFamily Family)[] Families =
    [
        ("Inter", new FontFamily($"{Inter}, {Sarabun}, {Emoji}")),
        ("Sarabun", new FontFamily($"{Sarabun}, {Inter}, {Emoji}")),
    ];

    private static readonly (FontType Type, FontWeight Weight)[] Weights =
    [
        (FontType.Black, FontWeight.Black),
        (FontType.Bold, FontWeight.Bold),
        (FontType.Medium, FontWeight.Medium),
        (FontType.Regular, FontWeight.Regular),
        (FontType.Light, FontWeight.Light),
        (FontType.Thin, FontWeight.Thin),
    ];

    /// <summary>Where a family has no file for a face, the toolkit takes the nearest weight and slants it as needed.</summary>
    public static IReadOnlyList<Font> All { get; } =
    [
        .. from family in Families
           from weight in Weights
           from style in Enum.GetValues<FontStyle>()
           let slant = style == FontStyle.Italic ? Avalonia.Media.FontStyle.Italic : Avalonia.Media.FontStyle.Normal
           select new Font(
               FontManager.NameOf(family.Name, weight.Type, style), new Typeface(family.Family, slant, weight.Weight)),
    ];

    public static FontFamily Default => Families[0].Family;

    public static FontFamily Thai => Families[1].Family;

    public static AppBuilder WithBundledFonts(this AppBuilder builder) => builder
        .WithInterFont()
        .ConfigureFonts(fonts =>
        {
            fonts.AddFontCollection(
                new EmbeddedFontCollection(new Uri("fonts:Sarabun"), new Uri("avares://Halvo.UI/Assets/Fonts")));
            fonts.AddFontCollection(
                new EmbeddedFontCollection(new Uri("fonts:Emoji"), new Uri("avares://Halvo.UI/Assets/Fonts/Emoji")));
        })
        .With(new FontManagerOptions { DefaultFamilyName = Inter });
}
