/*
 * Checks a field only when CheckText is called, and sends the same result line to the log and to
 * the optional report.
 */
using Avalonia.Media;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.UI.Widgets.Forms;

namespace Halvo.Tools.TestScenes;

/// <summary>Marks its field red while it is empty.</summary>
public sealed class RequireForm : Component
{
    public required InputTextField field { get; init; }

    public Action<string>? report { get; init; }

    /// <summary>The text of the last check.</summary>
    public string text { get; private set; } = "";

    public void CheckText()
    {
        text = field.GetText();
        // Only the length counts, so a single space passes.
        var isEmpty = string.IsNullOrEmpty(text);
        var line = isEmpty ? "Text is null" : "Text is not null";
        Log.Info(line);
        // White is set on success because the red of an earlier check would otherwise stay.
        field.ChangeInputFieldColor(isEmpty ? Color.FromRgb(255, 0, 0) : Color.FromRgb(255, 255, 255));
        report?.Invoke(line);
    }
}
