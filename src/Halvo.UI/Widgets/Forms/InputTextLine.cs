using Avalonia.Controls;
using Avalonia.Media;

namespace Halvo.UI.Widgets.Forms;

/// <summary>Lights the underline of a field that has no frame, while the caret is in it.</summary>
public sealed class InputTextLine(Border underLine)
{
    private static readonly Color Lit = Color.FromRgb(237, 125, 56);
    private static readonly Color Unlit = Color.FromRgb(194, 194, 194);

    public void Selected() => underLine.Background = new SolidColorBrush(Lit);

    public void DeSelected() => underLine.Background = new SolidColorBrush(Unlit);
}
