using Avalonia.Controls;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Widgets.Layout;

/// <summary>Keeps a control on a canvas just right of another.</summary>
public sealed class InlineRectAnchor(Control selfRect, Control componentToAnchorTo) : Component
{
    public double spacing { get; init; }

    protected override void OnUpdate() => Canvas.SetLeft(selfRect, componentToAnchorTo.Bounds.Right + spacing);
}
