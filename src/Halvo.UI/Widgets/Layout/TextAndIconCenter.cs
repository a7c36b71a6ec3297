using Avalonia.Controls;

namespace Halvo.UI.Widgets.Layout;

/// <summary>An icon and a label side by side, no larger than they are and in the middle of their parent.</summary>
public sealed class TextAndIconCenter : StackPanel
{
    public TextAndIconCenter() => Classes.Add("iconAndText");
}
