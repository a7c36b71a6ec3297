using System.Globalization;
using System.Net.Mail;
using System.Numerics;

namespace Halvo.DemoServer.Http;

/// <summary>
/// Reads a request's fields and gathers what is wrong with them, until <see cref="Validate"/> answers 400 with all of it.
/// The application recognises "greater than N characters", "at least N characters" and "date before tomorrow" and shows
/// its own texts for them.
/// </summary>
internal sealed class Form(ReceivedRequest request)
{
    private const int DefaultLength = 255;

    private readonly Dictionary<string, string[]> errors = [];

    public string Optional(string field, int maxLength = DefaultLength)
    {
        var text = request.Fields.GetValueOrDefault(field, "").Trim();
        Check(field, text.Length <= maxLength, $"may not be greater than {maxLength} characters");
        return text;
    }

    public string Required(string field, int maxLength = DefaultLength)
    {
        var text = Optional(field, maxLength);
        Check(field, text != "", "is required");
        return text;
    }

    public T Number<T>(string field, T min, T max) where T : struct, INumber<T>
    {
        var isNumber = T.TryParse(Required(field), NumberStyles.Float, CultureInfo.InvariantCulture, out var number);
        Check(field, isNumber, "must be a number");
        Check(field, number >= min && number <= max, string.Create(CultureInfo.InvariantCulture, $"must be from {min} to {max}"));
        return number;
    }

    public long Id(string field) => Number(field, 0, long.MaxValue);

    public DateTime Time(string field)
    {
        var isTime = DateTime.TryParseExact(
            Required(field), Answer.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time);
        Check(field, isTime, "is not a valid date");
        return time;
    }

    public string Email(string field)
    {
        var text = Required(field);
        Check(field, MailAddress.TryCreate(text, out var address) && address.Address == text, "must be a valid e-mail address");
        return text;
    }

    public string Phone(string field)
    {
        var text = Required(field, maxLength: 20);
        Check(field, text.Any(char.IsAsciiDigit) && !text.Any(char.IsLetter), "must be a telephone number");
        return text;
    }

    /// <summary>An upload whose first bytes show it to be of the given kind; null when an optional one is absent.</summary>
    public byte[]? File(string field, FileKind kind, bool isRequired = true)
    {
        var content = request.Files.GetValueOrDefault(field);
        Check(field, content is not null || !isRequired, "is required");
        Check(field, content is null || content.AsSpan().StartsWith(kind.Signature), $"must be a {kind.Name} file");
        return content;
    }

    /// <summary>Only a field's first fault is kept.</summary>
    public void Check(string field, bool holds, string fault)
    {
        if (!holds)
            errors.TryAdd(field, [$"The {field.Replace('_', ' ')} {fault}."]);
    }

    public void Validate()
    {
        if (errors.Count > 0)
            throw new Refusal(400, "Some fields are not valid.", errors);
    }
}

internal sealed record FileKind(string Name, byte[] Signature)
{
    public static readonly FileKind Jpeg = new("JPEG", [0xFF, 0xD8, 0xFF]);
    public static readonly FileKind Zip = new("zip", [.. "PK"u8]);
}
