using Avalonia.Controls;
using Avalonia.Layout;

namespace Halvo.UI.Widgets.Layout;

/// <summary>An icon and a label side by side, no larger than they are and in the middle of their parent.</summary>
public sealed class TextAndIconCenter : StackPanel
{
    public TextAndIconCenter()
    {
        (Orientation, Spacing) = (Orientation.Horizontal, 8);
        (HorizontalAlignment, VerticalAlignment) = (HorizontalAlignment.Center, VerticalAlignment.Center);
    }
}
