using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Markup.Xaml.MarkupExtensions;
using Halvo.UI.Controls;

namespace Halvo.UI.Widgets.Forms;

/// <summary>One suggestion under a search box.</summary>
public sealed class SearchResultButtonController : Button
{
    private readonly TextLabel buttonTitle = new() { Classes = { "line" }, VerticalAlignment = VerticalAlignment.Center };
    private Action<string>? onClick;

    public SearchResultButtonController()
    {
        Classes.Add("plain");
        (Content, Padding, CornerRadius) = (buttonTitle, new Thickness(12, 0), new CornerRadius(8));
    }

    protected override Type StyleKeyOverride => typeof(Button);

    public string? Text => buttonTitle.Text;

    /// <summary>Chosen with the arrow keys: Enter takes it.</summary>
    public bool IsMarked
    {
        get => Classes.Contains("marked");
        set
        {
            Classes.Set("marked", value);
            if (value)
                this[!BackgroundProperty] = new DynamicResourceExtension("Well");
            else
                ClearValue(BackgroundProperty);
        }
    }

    public void SetUp(string name, Action<string>? onClick) => (buttonTitle.Text, this.onClick) = (name, onClick);

    public void Clicked() => onClick?.Invoke(buttonTitle.Text ?? "");

    protected override void OnClick() => Clicked();
}
