using System.Globalization;
using System.Numerics;
using Avalonia.Automation;
using Halvo.Engine.Localization;

namespace Halvo.UI.Widgets.Forms;

// What the field accepts, and how it says that it does not.
public sealed partial class InputTextField
{
    public enum ValidateFormat
    {
        None,
        Email,
        Phone,
    }

    public ValidateFormat validationType { get; set; }

    /// <summary>Off, a failed validation only paints the box.</summary>
    public bool autoShowError { get; set; } = true;

    public float minDecimal { get; set; } = float.MinValue;

    public float maxDecimal { get; set; } = float.MaxValue;

    public int minInt { get; set; } = int.MinValue;

    public int maxInt { get; set; } = int.MaxValue;

    public bool HasError => inputField.Classes.Contains("error");

    /// <summary>Has all the fields show their errors at once, and puts the caret into the first that fails.</summary>
    public static bool ValidateAll(params IEnumerable<InputTextField> fields)
    {
        var invalid = fields.Where(field => !field.ValidateInputAndShowError()).ToList();
        invalid.FirstOrDefault()?.Selector.SelectInputField();
        return invalid.Count == 0;
    }

    public bool Validate(out string error)
    {
        var text = GetText();
        var key = validationType switch
        {
            _ when Required && ValidationUtil.IsEmpty(text) => "error_field_required",
            ValidateFormat.Email when !ValidationUtil.IsMatchEmailFormat(text) => "error_email_format",
            ValidateFormat.Phone when !ValidationUtil.IsMatchPhoneFormat(text) => "error_phone_format",
            _ => null,
        };
        error = key is null ? "" : Texts.Get(key);
        return key is null;
    }

    public bool ValidateInputAndShowError()
    {
        var valid = Validate(out var error);
        if (!valid)
            ShowError(autoShowError ? error : null);
        return valid;
    }

    /// <summary>Paints the box. Without a text, the error line stays as it is.</summary>
    public void ShowError(string? error = null)
    {
        Mark(inError: true);
        if (error is not null)
            WriteErrorLine(error);
    }

    public void HideError()
    {
        Mark(inError: false);
        WriteErrorLine("");
    }

    public void HideErrorOnValueChange(string _) => HideError();

    /// <summary>Brings a number into its range. A number within it, or a text that is no number, is left as it was typed.</summary>
    public void ValidateAndDeSelect(string _)
    {
        if (contentType == ContentType.DecimalNumber)
            Clamp(NumberStyles.Float, minDecimal, maxDecimal);
        else if (contentType == ContentType.IntegerNumber)
            Clamp(NumberStyles.Integer, minInt, maxInt);
    }

    private static string FilterPhoneInput(string text) => string.Concat(text.Where(sign => char.IsDigit(sign) || sign == '+'));

    private static string FilterNumber(string text, string signs) =>
        string.Concat(text.Where(sign => char.IsAsciiDigit(sign) || signs.Contains(sign)));

    private string Filter(string text) => (validationType, contentType) switch
    {
        (ValidateFormat.Phone, _) => FilterPhoneInput(text),
        (_, ContentType.IntegerNumber) => FilterNumber(text, "-"),
        (_, ContentType.DecimalNumber) => FilterNumber(text, "-."),
        _ => text,
    };

    private void Clamp<T>(NumberStyles style, T min, T max) where T : INumber<T>
    {
        if (!T.TryParse(GetText(), style, CultureInfo.InvariantCulture, out var number) || !T.IsFinite(number))
            return;

        // Written back, a float's few digits would turn 9999999999 into 10000000000.
        var clamped = T.Max(T.Min(number, max), min);
        if (clamped == number)
            return;

        // The general form turns to exponents for very large and very small numbers, and the box takes none.
        var text = clamped.ToString(null, CultureInfo.InvariantCulture);
        if (text.Contains('E'))
            text = clamped.ToString("0.#########", CultureInfo.InvariantCulture);
        if (text != GetText())
            SetText(text);
    }

    private void Mark(bool inError)
    {
        inputField.ClearValue(BackgroundProperty);
        inputField.Classes.Set("error", inError);
    }

    private void WriteErrorLine(string error)
    {
        errorPanelText.Text = error;
        errorPanel.IsVisible = error.Length > 0;
        AutomationProperties.SetHelpText(inputField, error);
    }
}
