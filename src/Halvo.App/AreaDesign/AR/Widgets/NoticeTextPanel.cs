using Avalonia;
using Avalonia.Controls;
using Halvo.UI.Controls;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>The one-line notice over the camera picture.</summary>
public sealed class NoticeTextPanel(Border rectTransform, TextLabel label)
{
    /// <summary>Layout units of the 1080-wide canvas, in the toolkit's pixels.</summary>
    public const double CanvasUnit = 0.4;

    public TextLabel label { get; } = label;

    public Border rectTransform { get; } = rectTransform;

    /// <param name="bottomPadding">How high the notice stands above the bottom, in canvas units.</param>
    public void DisplayText(string text, float bottomPadding)
    {
        rectTransform.IsVisible = true;
        label.Text = text;
        var margin = rectTransform.Margin;
        rectTransform.Margin = new Thickness(margin.Left, margin.Top, margin.Right, bottomPadding * CanvasUnit);

        // Fitted now, so that the notice never shows a frame with the old text's size.
        rectTransform.InvalidateMeasure();
        rectTransform.UpdateLayout();
    }

    public void ClosePanel()
    {
        label.Text = "";
        rectTransform.IsVisible = false;
    }
}
