/*
 * Exercises InputTextField from its rules up to its behaviour on screen, and then the suggestion
 * panel. Validation is first called directly on fields that are not shown; the later tests type
 * through App, so that filtering, focus and the end of editing take part. Text from the user, from
 * SetText and from startingValue is treated differently, and the tests compare the reported values
 * with the text finally kept.
 */
using Avalonia.Controls.Presenters;
using Avalonia.Input;
using Avalonia.VisualTree;
using Halvo.Core.Database;
using Halvo.UI.Widgets.Forms;
using static Halvo.UI.Widgets.Forms.InputTextField;
using StackPanel = Avalonia.Controls.StackPanel;

namespace Halvo.App.Tests.Widgets;

public sealed class FormFieldTests : WidgetTest
{
    private const string Missing = "This field is required.";
    private const string NoAddress = "Enter a valid e-mail address.";
    private const string NoNumber = "Enter a phone number that starts with 0 or +.";

    [Fact]
    public void Each_rule_gives_its_own_message()
    {
        (ValidateFormat Format, bool Required, string Text, string Error)[] cases =
        [
            (ValidateFormat.None, false, "", ""),
            (ValidateFormat.Email, true, "", Missing),
            (ValidateFormat.Email, false, "", NoAddress),
            (ValidateFormat.Email, true, "Mali <mali@halvo.test>", ""),
            (ValidateFormat.Email, true, "mali@", NoAddress),
            (ValidateFormat.Email, true, "mali.halvo.test", NoAddress),
            (ValidateFormat.Phone, true, "0812345678", ""),
            (ValidateFormat.Phone, true, "+66812345678", ""),
            (ValidateFormat.Phone, true, "812345678", NoNumber),
            (ValidateFormat.Phone, true, "+", NoNumber),
        ];

        // Required only picks the message for an empty e-mail: it is Missing when set and
        // NoAddress when not, so an empty text still fails the format. A name before the address
        // in angle brackets passes, while a lone + fails although it is an allowed first sign.
        Assert.All(cases, rule =>
        {
            var field = new InputTextField { validationType = rule.Format, Required = rule.Required, startingValue = rule.Text };
            // Tuple items are evaluated from left to right, so Validate has already filled error
            // when the second item reads it.
            Assert.Equal((rule.Error == "", rule.Error), (field.Validate(out var error), error));
        });
    }

    [Fact]
    public void A_failed_form_marks_every_field_and_typing_clears_one()
    {
        var name = new InputTextField { label = "Name", Required = true };
        // With autoShowError off the field still counts as failed, but its message stays off the
        // screen.
        var mail = new InputTextField { label = "E-mail", validationType = ValidateFormat.Email, autoShowError = false };
        Show(new StackPanel { Children = { name, mail } });

        // The check must not stop at the first failure: mail comes after name, and its HasError is
        // asserted below.
        Assert.False(ValidateAll(name, mail));
        App.Shows(Missing).Lacks(NoAddress);

        // No field is named, so the letter goes to the one with the focus, which has to be Name
        // after the failed check.
        App.Type("M").Lacks(Missing);
        Assert.Equal(("M", false, true), (name.GetText(), name.HasError, mail.HasError));
    }

    [Fact]
    public void Only_typing_and_SetText_are_reported_and_a_phone_keeps_only_its_digits()
    {
        var phone = Show(new InputTextField { label = "Phone", validationType = ValidateFormat.Phone });
        List<string> heard = [];
        phone.ValueChanged += heard.Add;
        phone.Submitted += () => heard.Add("Enter");

        // The space and the dash are dropped while the leading + stays, giving +6681234 in one
        // report. Enter is heard through Submitted, not ValueChanged.
        App.Type("Phone", "+66 81-234").Press(PhysicalKey.Enter);
        // Text set from code passes the same filter, so "(02) 555" is kept and reported as 02555.
        phone.SetText("(02) 555");
        phone.SetTextWithoutNotify("0999");
        // Setting startingValue now neither raises an event nor replaces the 0999 already in the
        // field.
        phone.startingValue = "0111";
        App.Settle();

        Assert.Equal(["+6681234", "Enter", "02555"], heard);
        Assert.Equal("0999", phone.GetText());
    }

    [Fact]
    public void Numbers_are_clamped_when_editing_ends()
    {
        var pieces = new InputTextField { label = "Pieces", contentType = ContentType.IntegerNumber, minInt = 1, maxInt = 100 };
        var width = new InputTextField { label = "Width", contentType = ContentType.DecimalNumber, minDecimal = 0.5f };
        Show(new StackPanel { Children = { pieces, width } });
        (InputTextField Field, string Typed, string Kept)[] cases =
        [
            (pieces, "250", "100"), (pieces, "0", "1"), (pieces, "", ""), (pieces, "-", "-"),
            (pieces, "99999999999", "99999999999"),
            (width, "0.1", "0.5"), (width, "1,200.50 mm", "1200.50"), (width, ".", "."),
            (width, "2000000000000000", "2000000000000000"), (width, "99999999999", "99999999999"),
        ];

        // Only text that reads as a number is clamped, so an empty text, a lone - and a lone .
        // stay. 99999999999 is too large for a 32-bit integer and is kept instead of becoming 100.
        // For the width, the comma, space and letters are dropped, and a value within range keeps
        // its typed form, as the last zero of 1200.50 shows.
        Assert.All(cases, number =>
        {
            // Tab takes the focus away, which ends the editing and so triggers the clamping.
            App.Type(number.Field.label!, number.Typed).Press(PhysicalKey.Tab);
            Assert.Equal(number.Kept, number.Field.GetText());
        });
    }

    [Fact]
    public void Any_text_is_kept_as_typed_and_every_sign_in_it_has_a_face()
    {
        const string Typed = "<b>\"Mali\" 🙂 & แก้วใส</b>";
        var field = Show(new InputTextField { label = "Name" });

        App.Type("Name", Typed).Screenshot("widgets-field-any-text");

        var presenter = field.inputField.GetVisualDescendants().OfType<TextPresenter>().Single();
        // Text layout splits a line into runs by font, so the distinct families show which faces
        // were really used. Any other fallback font would add a name to the list.
        var faces = presenter.TextLayout.TextLines.SelectMany(line => line.TextRuns)
            .Select(run => run.Properties?.Typeface.GlyphTypeface.FamilyName).OfType<string>().Distinct();
        Assert.Equal(Typed, field.GetText());
        Assert.Equal(["Inter", "Noto Emoji", "Sarabun"], faces.Order());
    }

    [Fact]
    public void The_first_suggestions_stay_until_one_is_chosen_or_the_user_taps_elsewhere()
    {
        // Eight names match "Stu", three more than the five suggestions the panel may show.
        new CompanyNameKeywordModel().ReplaceAll(Enumerable.Range(1, 8).Select(number => $"Studio {number}"));
        var panel = new SearchSuggestionPanal
        {
            source = SearchSuggestionPanal.SuggestSoruce.CompanyName,
            snapToTopOfDeviceKeyboard = true,
        };
        List<string> chosen = [];

        // The first request comes before the panel is on screen and the second, with an empty
        // text, after it; five suggestions must be showing after both.
        panel.DisplaySearchSuggestion("Stu", chosen.Add);
        Show(panel).DisplaySearchSuggestion("", chosen.Add);
        App.Screenshot("widgets-suggestions");
        Assert.Equal(5, App.VisibleControls.OfType<SearchResultButtonController>().Count());

        App.Tap("Studio 2").Lacks("Studio");
        panel.DisplaySearchSuggestion("Stu", chosen.Add);
        // This tap lands outside the suggestions: it closes them without calling chosen.Add, so
        // the list keeps its single entry.
        App.Shows("Studio 2").Tap(new Avalonia.Point(200, 100)).Lacks("Studio");
        Assert.Equal(["Studio 2"], chosen);
    }
}
