using Halvo.App.Pickers;
using Halvo.UI.Bridge;

namespace Halvo.Tools.Thumbnails.Panels;

/// <summary>An entry of a panel. It takes its place at once, and can be pressed when its contents have arrived.</summary>
public abstract class CaptureButton : PickerRow
{
    protected CaptureButton()
    {
        Caption = "…";
        IsEnabled = false;
        this.OnClick(ButtonClicked);
    }

    public string title => Caption;

    /// <summary>The catalogue's code.</summary>
    public string id { get; private set; } = "";

    public abstract void ButtonClicked();

    protected void Label(string code, string text) => (id, Caption, IsEnabled) = (code, text, true);
}
