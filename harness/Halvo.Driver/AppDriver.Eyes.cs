using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Presenters;
using Avalonia.VisualTree;

namespace Halvo.Driver;

// What the user can see: the controls of every view that no other covers, known by their texts and accessible names.
public sealed partial class AppDriver
{
    public IEnumerable<Control> VisibleControls => Walk(Window).Where(control => !Window.Views.IsCovered(control));

    public IEnumerable<string> VisibleTexts => VisibleControls.SelectMany(NamesOf).Distinct();

    public Control? Focused => Window.FocusManager.GetFocusedElement() as Control;

    /// <summary>Whether some text or name holds <paramref name="text"/> right now.</summary>
    public bool Sees(string text) => VisibleTexts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits until each text is to be seen.</summary>
    public AppDriver Shows(params string[] texts) => WaitUntil(() => texts.All(Sees), $"\"{string.Join("\", \"", texts)}\"");

    /// <summary>Waits until the text is not to be seen.</summary>
    public AppDriver Lacks(string text) => WaitUntil(() => !Sees(text), $"\"{text}\" to go");

    /// <summary>
    /// Waits for the <typeparamref name="T"/> that bears exactly this text or name, or holds a control that does.
    /// </summary>
    public T Find<T>(string name) where T : Control
    {
        T? found = null;
        WaitUntil(() => (found = Named(name).Select(control => control.FindAncestorOfType<T>(includeSelf: true))
            .FirstOrDefault(control => control is not null)) is not null, $"a {typeof(T).Name} named \"{name}\"");
        return found!;
    }

    private static IEnumerable<Control> Walk(Visual parent) => parent.GetVisualChildren()
        .OfType<Control>()
        .Where(child => child.IsVisible)
        .SelectMany(child => Walk(child).Prepend(child));

    private static IEnumerable<string> NamesOf(Control control)
    {
        var text = control switch
        {
            TextBlock { Inlines.Count: > 0 } rich => rich.Inlines.Text,
            TextBlock label => label.Text,
            TextPresenter { PasswordChar: '\0' } typed => typed.Text,
            _ => null,
        };
        return new[] { text, AutomationProperties.GetName(control) }
            .Where(name => !string.IsNullOrEmpty(name))
            .Select(name => name!.Replace("\u200B", "", StringComparison.Ordinal));
    }

    private IEnumerable<Control> Named(string name) => VisibleControls.Where(control => NamesOf(control).Contains(name));

    private string Failure(string message)
    {
        SavePicture("failure");
        return $"{message} On screen: {string.Join(" | ", VisibleTexts)}\nLogged: {string.Join("\n", World.Log.Problems)}";
    }
}
