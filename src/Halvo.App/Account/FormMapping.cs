using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.JSONParser;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Account;

/// <summary>A form's fields under the names that the server gives them. Errors for any other name are ignored.</summary>
public sealed class FormMapping : OrderedDictionary<string, InputTextField>
{
    /// <summary>Turns the server's message into the one that the user reads.</summary>
    public Func<string, string> Wording { get; init; } = message => message;

    /// <summary>The field errors in an answer with status 400; none when it holds anything else.</summary>
    public static OrderedDictionary<string, string> ReadErrors(JsonNode? payload) =>
        payload.TryRead(FormErrorJSONParser.ParseFormError, out var errors) ? errors : [];

    public void ShowError(string name, string error) => ShowErrors([new(name, error)]);

    /// <summary>
    /// Puts the caret into the first field at fault. False when none is, so that the page must say something itself.
    /// </summary>
    public bool ShowErrors(IEnumerable<KeyValuePair<string, string>> errors)
    {
        var ours = errors.Where(error => ContainsKey(error.Key)).OrderBy(error => IndexOf(error.Key)).ToList();
        foreach (var (name, error) in ours)
            this[name].ShowError(Wording(error));

        if (ours is [var first, ..])
            this[first.Key].Selector.SelectInputField();
        return ours.Count > 0;
    }

    public void HideErrors()
    {
        foreach (var field in Values)
            field.HideError();
    }

    public void EmptyFields()
    {
        foreach (var field in Values)
            field.SetTextWithoutNotify("");
    }
}
