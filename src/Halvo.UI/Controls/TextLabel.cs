using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Halvo.UI.Localization;

namespace Halvo.UI.Controls;

/// <summary>The control for every text: it wraps, and wraps Thai between words.</summary>
/// <remarks>
/// Classes: title, heading, caption; strong, secondary, accent, centered; line (one line, cut with an ellipsis).
/// </remarks>
public class TextLabel : TextBlock
{
    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);

        // The theme sets such a text wholly in the Thai font: the toolkit misses a break that falls between two fonts.
        if (change.Property == TextProperty)
            PseudoClasses.Set(":thai", ThaiWords.ContainsThai(Text ?? ""));
    }

    protected override TextLayout CreateTextLayout(string? text) =>
        base.CreateTextLayout(text is null || TextWrapping == TextWrapping.NoWrap ? text : ThaiWords.MarkBreaks(text));
}
