using Avalonia;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Avalonia.VisualTree;
using Halvo.App.Navigation;
using Halvo.UI.Controls;

namespace Halvo.App.Tests.Navigation;

public sealed class NavigatorLabelTests
{
    /// <summary>Each label is drawn whole and large enough to read, and a clear gap parts it from the next.</summary>
    [Theory]
    [InlineData("Thai", 360)]
    [InlineData("English", 360)]
    public void Every_label_of_the_bar_fits_without_touching_its_neighbour(string language, double width)
    {
        // The language changes on a wide window, as on the settings page, and then the window narrows.
        using var app = new AppDriver();
        Main.Instance.LocalizationManager.SetLanguage(language);
        app.Settle();
        // In steps, as a user drags the window's edge: each size is fitted afresh.
        foreach (var step in new[] { 400, 380, width })
        {
            app.Window.Width = step;
            app.Settle();
        }

        app.Screenshot($"navigator-{language.ToLowerInvariant()}-{width}");

        var labels = app.Window.GetVisualDescendants().OfType<NavigatorButton>()
            .Select(button => button.GetVisualDescendants().OfType<TextLabel>().Single()).ToList();
        Assert.Equal(5, labels.Count);

        var drawn = labels.Select(label =>
        {
            var whole = new TextLayout(label.Text, new Typeface(label.FontFamily, label.FontStyle, label.FontWeight), label.FontSize,
                null).WidthIncludingTrailingWhitespace;
            Assert.True(whole <= label.Bounds.Width + 0.5, $"\"{label.Text}\" needs {whole:0.#} px and has {label.Bounds.Width:0.#}.");

            // In the window's pixels, after any scaling.
            var start = (label.Bounds.Width - whole) / 2;
            var (left, right) = (At(label, start), At(label, start + whole));
            Assert.True((right - left) / whole * label.FontSize >= 10, $"\"{label.Text}\" is drawn at {(right - left) / whole * label.FontSize:0.#} px.");
            return (Left: left, Right: right, label.Text);
        }).ToList();

        foreach (var (left, right) in drawn.Zip(drawn.Skip(1)))
            Assert.True(right.Left - left.Right >= 6, $"\"{left.Text}\" and \"{right.Text}\" are {right.Left - left.Right:0.#} px apart.");

        double At(Visual label, double x) => label.TranslatePoint(new Point(x, 0), app.Window)!.Value.X;
    }
}
