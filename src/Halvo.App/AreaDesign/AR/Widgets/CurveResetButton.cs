using Avalonia.Controls;
using Avalonia.Media;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>Flattens the panel. It waits, greyed, until the slider moves again.</summary>
public sealed class CurveResetButton
{
    public CurveResetButton(Button selfButton, TextLabel resetText)
    {
        (this.selfButton, this.resetText) = (selfButton, resetText);
        selfButton.OnClick(OnClick);
    }

    public ARDesignController? controller { get; set; }

    public Button selfButton { get; }

    public TextLabel resetText { get; }

    public IBrush normalTextColor { get; init; } = new SolidColorBrush(Color.FromRgb(0xB4, 0x50, 0x0F));

    public IBrush disableTextColor { get; init; } = new SolidColorBrush(Color.FromRgb(0x9A, 0x9E, 0xA4));

    public bool IsInteractable => selfButton.IsEnabled;

    public void SetInteractable(bool interactable)
    {
        selfButton.IsEnabled = interactable;
        resetText.Foreground = interactable ? normalTextColor : disableTextColor;
    }

    public void OnClick()
    {
        controller?.OnRadiusChange(0);
        SetInteractable(false);
    }
}
