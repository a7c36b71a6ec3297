/*
 * Checks how the chosen language reaches texts and fonts: at start, on a switch while the app
 * runs, and in the way Thai lines break. The wrapping tests put a label into the active scene, let
 * the layout settle and then read the text lines that were really laid out. Thai is written
 * without spaces between words, so zero-width spaces mark where a line may end, and the tests take
 * them out or split at them before comparing. The last test needs no app and tries the font
 * fallback alone.
 */
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.VisualTree;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;
using Halvo.UI.Fonts;
using Halvo.UI.Localization;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Tests.Localization;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("Thai", "หน้าแรก", "Sarabun")]
    [InlineData("Klingon", "Home", "Inter")]
    public void The_stored_language_applies_and_an_unknown_one_is_English(string stored, string home, string family)
    {
        using var app = new AppDriver(new Launch { Language = stored });

        Assert.Equal(family, app.Find<TextLabel>(home).FontFamily.Name);
    }

    [Fact]
    public void A_switch_reaches_shown_and_hidden_texts_and_keeps_their_weight()
    {
        using var app = new AppDriver();
        // The text is used as a key, so the label shows "Cancel" and not "confirm_cancel".
        var label = new TextLocalization { Text = "confirm_cancel", usePresetTextAsKey = true, fontName = "Inter-bold-Italic" };
        var page = SceneManager.ActiveScene.AddChild(new ViewComponent(label));
        app.Shows("Cancel");
        // Hidden before the switch, to prove that texts out of sight are translated too.
        page.Hide();

        Main.Instance.LocalizationManager.SetLanguage(LanguageManager.LanguageType.Thai);

        app.Shows("หน้าแรก");
        // The bold of "Inter-bold-Italic" must survive the change of family to Sarabun.
        Assert.Equal(("ยกเลิก", "Sarabun", FontWeight.Bold), (label.Text, label.FontFamily.Name, label.FontWeight));
    }

    [Fact]
    public void Thai_wraps_between_words_and_in_its_own_font_in_English_mode_too()
    {
        using var app = new AppDriver();
        // Joined without spaces below, so the app has to find the borders between the words by
        // itself.
        string[] words = ["กระจก", "ใส", "สำหรับ", "อาคาร", "สูง", "และ", "ประตู", "หน้าต่าง"];
        var label = new TextLabel { Text = string.Concat(words), Width = 62 };
        SceneManager.ActiveScene.AddChild(new ViewComponent(new Panel { Children = { label } }));
        app.Settle();

        // Splits each line at the zero-width spaces. A word broken over two lines would give two
        // pieces and no longer match the list.
        var lines = label.TextLayout.TextLines;
        var pieces = lines.SelectMany(line => string.Concat(line.TextRuns.Select(run => run.Text.ToString()))
            .Split('\u200B', StringSplitOptions.RemoveEmptyEntries));
        // More than three lines shows that the narrow label really wrapped; on a single line the
        // check of the words would prove little.
        Assert.True(lines.Count > 3);
        Assert.Equal(words, pieces);
        Assert.Equal("Sarabun", lines[0].TextRuns[0].Properties!.Typeface.GlyphTypeface.FamilyName);
    }

    [Fact]
    public void A_list_that_could_not_load_never_ends_a_line_inside_try_again()
    {
        using var app = new AppDriver(new Launch { Language = "Thai" });
        var status = new ListStatusView();
        SceneManager.ActiveScene.AddChild(new ViewComponent(new Panel { Children = { status } }));

        foreach (var key in new[] { "list_failed", "alert_cannot_connect_server", "alert_internet_not_connect" })
        {
            // Tries 26 widths, 150 to 300 in steps of 6, for each message, because a bad break
            // shows only at certain widths.
            for (var width = 150; width <= 300; width += 6)
            {
                status.Width = width;
                status.ShowFailed(() => { }, key);
                app.Settle();
                // The length picks out the message and passes over short labels; Single fails if
                // more than one long text is visible.
                var label = status.GetVisualDescendants().OfType<TextLabel>().Single(text => text.IsVisible && text.Text!.Length > 20);
                var lines = label.TextLayout.TextLines
                    .Select(line => string.Concat(line.TextRuns.Select(run => run.Text.ToString())).Replace("\u200B", ""))
                    .ToList();
                Assert.True(lines.Count > 1, $"{key} at {width}");
                // A line that starts with one of these would have been broken inside an expression
                // that belongs together, such as "try again".
                Assert.DoesNotContain(lines, line => line.StartsWith("ครั้ง", StringComparison.Ordinal)
                    || line.StartsWith("อีกครั้ง", StringComparison.Ordinal) || line.StartsWith("สอบ", StringComparison.Ordinal)
                    || line.StartsWith("ต่อ", StringComparison.Ordinal) || line.StartsWith("หลัง", StringComparison.Ordinal));
            }
        }
    }

    [Fact]
    public void A_missing_face_falls_back_on_the_upright_one_and_then_on_the_regular()
    {
        // Only the regular and the upright thin face exist; any other name gives null, as a
        // missing font would.
        var fonts = new UI.Fonts.FontManager(name => name is "X-Regular" or "X-Thin" ? new Font(name, Typeface.Default) : null);

        fonts.LoadFonts(new LanguageBean("Test", "X"));

        // Thin italic is missing, but thin upright exists and is taken. Bold has neither, so the
        // regular face stands in.
        Assert.Equal("X-Thin", fonts.GetCurrentFont(FontType.Thin, UI.Fonts.FontStyle.Italic).Name);
        Assert.Equal("X-Regular", fonts.GetCurrentFont(FontType.Bold, UI.Fonts.FontStyle.Italic).Name);
    }
}
