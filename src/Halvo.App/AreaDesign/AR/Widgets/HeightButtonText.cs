/*
 * Shows the panel's size through DimensionText on a button's label, and switches that label
 * between link and plain text as changing the size is allowed or not.
 */
using Avalonia.Controls;
using Avalonia.Media;
using Halvo.Core.Enums;
using Halvo.UI.Controls;
using Halvo.UI.Theme;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>The simple panel's size, as a link that opens the size sheet while the size may change.</summary>
public sealed class HeightButtonText(Button openHeightPanelButton, TextLabel buttonLabel)
{
    public Button openHeightPanelButton { get; } = openHeightPanelButton;

    public TextLabel buttonLabel { get; } = buttonLabel;

    public IBrush linkButtonEnableColor { get; init; } = Palette.Brush("AccentText");

    public IBrush linkButtonDisableColor { get; init; } = Palette.Brush("Ink");

    /// <summary>
    /// A height of 0 or less leaves only the width and unit in the label.
    /// </summary>
    public void UpdateDimensionText(float w, float h, LengthUnit unit) => buttonLabel.Text = DimensionText.Format(w, h, unit);

    public void SetAllowChangeHeight(bool allow)
    {
        // State, underline and colour change together, so the label looks like a link only while
        // it can be tapped.
        openHeightPanelButton.IsEnabled = allow;
        buttonLabel.TextDecorations = allow ? TextDecorations.Underline : null;
        buttonLabel.Foreground = allow ? linkButtonEnableColor : linkButtonDisableColor;
    }
}
