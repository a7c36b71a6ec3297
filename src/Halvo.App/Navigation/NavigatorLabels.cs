using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Avalonia.VisualTree;
using Halvo.UI.Controls;

namespace Halvo.App.Navigation;

/// <summary>
/// Gives the bar's labels one size, the largest at which each fits its button whole. A long word, as Thai has, would otherwise
/// lose its end or touch the next on a narrow window.
/// </summary>
internal sealed class NavigatorLabels
{
    private const double FullSize = 12;

    /// <summary>Smaller, and a label would be hard to read; none of ours comes near it.</summary>
    private const double SmallestSize = 9;

    private readonly Control bar;
    private (double Width, string Texts)? fitted;

    public NavigatorLabels(Control bar)
    {
        this.bar = bar;
        bar.LayoutUpdated += (_, _) => Fit();
    }

    private void Fit()
    {
        var labels = bar.GetVisualDescendants().OfType<NavigatorButton>()
            .Select(button => (Button: button, Label: button.GetVisualDescendants().OfType<TextLabel>().FirstOrDefault()))
            .Where(pair => pair.Label is not null).ToList();
        var key = (bar.Bounds.Width, string.Join('\n', labels.Select(pair => pair.Label!.Text)));
        if (labels.Count == 0 || fitted == key)
            return;

        fitted = key;
        var scale = labels.Min(pair => Room(pair.Button, pair.Label!) / Math.Max(WholeWidth(pair.Label!), 1));
        var size = Math.Max(Math.Floor(FullSize * Math.Min(scale, 1) * 4) / 4, SmallestSize);
        foreach (var (_, label) in labels)
            label!.FontSize = size;
    }

    // The button's, not the label's parent's, which is only as wide as the label itself.
    private static double Room(Button button, TextLabel label) =>
        button.Bounds.Width - button.Padding.Left - button.Padding.Right - button.BorderThickness.Left - button.BorderThickness.Right -
        label.Margin.Left - label.Margin.Right;

    private static double WholeWidth(TextLabel label) =>
        new TextLayout(label.Text, new Typeface(label.FontFamily, label.FontStyle, label.FontWeight), FullSize, null)
            .WidthIncludingTrailingWhitespace;
}
