/*
 * Carries one keyword as a button and hands its text to the callback given in SetUp when pressed.
 * The marked state lives only in the style classes, so the look and IsMarked cannot differ.
 */
using Avalonia.Controls;
using Halvo.UI.Controls;

namespace Halvo.UI.Widgets.Forms;

/// <summary>One suggestion under a search box.</summary>
public sealed class SearchResultButtonController : Button
{
    private readonly TextLabel buttonTitle = new() { Classes = { "line" } };
    private Action<string>? onClick;

    public SearchResultButtonController()
    {
        Classes.AddRange(["plain", "suggestion"]);
        Content = buttonTitle;
    }

    /// <summary>
    /// Styles are looked up by this type, so without it the Button theme would not apply.
    /// </summary>
    protected override Type StyleKeyOverride => typeof(Button);

    public string? Text => buttonTitle.Text;

    /// <summary>Chosen with the arrow keys: Enter takes it.</summary>
    public bool IsMarked
    {
        get => Classes.Contains("marked");
        set => Classes.Set("marked", value);
    }

    public void SetUp(string name, Action<string>? onClick) => (buttonTitle.Text, this.onClick) = (name, onClick);

    public void Clicked() => onClick?.Invoke(buttonTitle.Text ?? "");

    /// <summary>
    /// The base method is not called, so Click handlers and Command do not run.
    /// </summary>
    protected override void OnClick() => Clicked();
}
