using Avalonia.Controls;
using Avalonia.Media;
using Halvo.Core.Enums;
using Halvo.UI.Controls;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>The simple panel's size, as a link that opens the size sheet while the size may change.</summary>
public sealed class HeightButtonText(Button openHeightPanelButton, TextLabel buttonLabel)
{
    public Button openHeightPanelButton { get; } = openHeightPanelButton;

    public TextLabel buttonLabel { get; } = buttonLabel;

    public Color linkButtonEnableColor { get; init; } = Color.FromRgb(0xB4, 0x50, 0x0F);

    public Color linkButtonDisableColor { get; init; } = Color.FromRgb(0x1F, 0x23, 0x28);

    public void UpdateDimensionText(float w, float h, LengthUnit unit) => buttonLabel.Text = DimensionText.Format(w, h, unit);

    public void SetAllowChangeHeight(bool allow)
    {
        openHeightPanelButton.IsEnabled = allow;
        buttonLabel.TextDecorations = allow ? TextDecorations.Underline : null;
        buttonLabel.Foreground = new SolidColorBrush(allow ? linkButtonEnableColor : linkButtonDisableColor);
    }
}
