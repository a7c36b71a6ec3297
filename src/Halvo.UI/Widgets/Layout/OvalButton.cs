using Avalonia;
using Avalonia.Controls;

namespace Halvo.UI.Widgets.Layout;

/// <summary>A button with round ends at any height.</summary>
public sealed class OvalButton : Button
{
    public OvalButton() => SizeChanged += (_, size) => CornerRadius = new CornerRadius(size.NewSize.Height / 2);

    protected override Type StyleKeyOverride => typeof(Button);
}
