using Avalonia.LogicalTree;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.UI.Controls;
using Halvo.UI.Fonts;
using Style = Halvo.UI.Fonts.FontStyle;

namespace Halvo.UI.Localization;

/// <summary>A label whose key code may change. A view's fixed texts use <see cref="TrExtension"/> instead.</summary>
public class TextLocalization : TextLabel
{
    /// <summary>The localization key; while it is empty the label keeps whatever text it is given.</summary>
    public string key
    {
        get;
        set
        {
            field = value;
            OnLocalize();
        }
    } = "";

    /// <summary>Takes the text written in the view as the key when none is set.</summary>
    public bool usePresetTextAsKey { get; set; }

    /// <summary>
    /// A face such as "Inter-Bold-Italic", whose weight and style hold in either language; none leaves it to the theme.
    /// </summary>
    public string? fontName { get; set; }

    public FontType fontType { get; private set; } = FontType.Regular;

    public Style fontStyle { get; private set; }

    /// <summary>The text shown. An empty text is not written.</summary>
    public string? value
    {
        get => Text;
        set => Text = string.IsNullOrEmpty(value) ? Text : value;
    }

    public static FontType FontTypeStringToEnum(string text) => Enum.GetValues<FontType>()
        .FirstOrDefault(type => type.ToString().Equals(text, StringComparison.OrdinalIgnoreCase), FontType.Regular);

    public static Style FontStyleStringToEnum(string text) => text == nameof(Style.Italic) ? Style.Italic : Style.None;

    public virtual void OnLocalize()
    {
        if (key.Length == 0)
            return;

        value = Texts.Get(key);
        if (fontName is not null && World.Current.Find<LanguageManager>() is { } languages)
        {
            var face = languages.GetCurrentLanguageFont(fontType, fontStyle).Typeface;
            (FontFamily, FontWeight, FontStyle) = (face.FontFamily, face.Weight, face.Style);
        }
    }

    protected override void OnAttachedToLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnAttachedToLogicalTree(e);
        DetermineFontStyling();
        LanguageManager.onLocalize += OnLocalize;
        if (key.Length == 0 && usePresetTextAsKey)
            key = Text ?? "";
        else
            OnLocalize();
    }

    protected override void OnDetachedFromLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromLogicalTree(e);
        LanguageManager.onLocalize -= OnLocalize;
    }

    private void DetermineFontStyling() => (fontType, fontStyle) = fontName?.Split('-') switch
    {
        [_, var type, var style] => (FontTypeStringToEnum(type), FontStyleStringToEnum(style)),
        [_, var type] => (FontTypeStringToEnum(type), Style.None),
        _ => (FontType.Regular, Style.None),
    };
}
