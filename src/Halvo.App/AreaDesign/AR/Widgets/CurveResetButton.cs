/*
 * Couples a reset button with its label: a tap sends a radius of 0 to the design controller, then
 * disables the button and greys its text until SetInteractable(true) is called.
 */
using Avalonia.Controls;
using Avalonia.Media;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;
using Halvo.UI.Theme;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>Flattens the panel. It waits, greyed, until the slider moves again.</summary>
public sealed class CurveResetButton
{
    public CurveResetButton(Button selfButton, TextLabel resetText)
    {
        (this.selfButton, this.resetText) = (selfButton, resetText);
        selfButton.OnClick(OnClick);
    }

    /// <summary>
    /// Set after construction, because the room's UI controller, which holds this button, exists
    /// before the design controller does. While it is null, a tap only greys the button.
    /// </summary>
    public ARDesignController? controller { get; set; }

    public Button selfButton { get; }

    public TextLabel resetText { get; }

    public IBrush normalTextColor { get; init; } = Palette.Brush("AccentText");

    public IBrush disableTextColor { get; init; } = Palette.Brush("Faint");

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
