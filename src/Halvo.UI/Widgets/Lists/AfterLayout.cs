using Avalonia.Controls;

namespace Halvo.UI.Widgets.Lists;

/// <summary>Holds one action back until a control is shown and laid out: only then is it known how far it can scroll.</summary>
internal sealed class AfterLayout(Control control)
{
    private Action? pending;

    /// <summary>Takes the place of an action that is still waiting.</summary>
    public void Run(Action action)
    {
        if (pending is null)
            control.LayoutUpdated += OnLayoutUpdated;
        pending = action;
        control.InvalidateArrange();
    }

    private void OnLayoutUpdated(object? sender, EventArgs e)
    {
        if (!control.IsEffectivelyVisible || !control.IsArrangeValid || pending is not { } action)
            return;

        control.LayoutUpdated -= OnLayoutUpdated;
        pending = null;
        action();
    }
}
