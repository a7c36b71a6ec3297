/*
 * Keeps one panel for each layer and decides which shown view has the keyboard. View components
 * call Show, Hide and Remove as their scene objects are enabled, disabled and destroyed. Both Show
 * and Hide end in ConfineKeyboard, which shuts Tab out of covered views and moves a focus that has
 * become unreachable to the topmost covering view. A hidden view's control stays in its panel
 * until Remove.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Halvo.UI.Bridge;

/// <summary>The window's content: holds the shown views in their layers and keeps the keyboard with those in front.</summary>
public sealed class ViewStack : Panel
{
    private readonly Dictionary<ViewLayer, Panel> layers =
        Enum.GetValues<ViewLayer>().ToDictionary(layer => layer, _ => new Panel());
    private readonly List<ViewComponent> shown = [];
    /// <summary>
    /// What had the focus just before each view was shown, and whether it wore the keyboard's focus
    /// ring.
    /// </summary>
    private readonly Dictionary<ViewComponent, (Control Control, bool HadRing)> focusBeforeShowing = [];
    private int depth;

    public ViewStack()
    {
        Grid.SetRow(layers[ViewLayer.Bar], 1);
        layers[ViewLayer.Notice].IsHitTestVisible = false;
        Children.Add(new Grid { RowDefinitions = new("*,Auto"), Children = { layers[ViewLayer.Page], layers[ViewLayer.Bar] } });
        Children.AddRange([layers[ViewLayer.Popup], layers[ViewLayer.Dialog], layers[ViewLayer.Notice]]);
    }

    public ViewComponent? TopDialog => FrontToBack.FirstOrDefault(view => view.Layer == ViewLayer.Dialog);

    /// <summary>
    /// The layer decides first and the depth only within it, so a page with depth 9 still lies
    /// behind a popup with depth 2.
    /// </summary>
    private IEnumerable<ViewComponent> FrontToBack => shown.OrderByDescending(view => (view.Layer, view.Control.ZIndex));

    private ViewComponent? TopCover => FrontToBack.FirstOrDefault(view => view.Covers);

    private IInputElement? Focused => TopLevel.GetTopLevel(this)?.FocusManager?.GetFocusedElement();

    /// <summary>Whether the control belongs to a view that another one covers.</summary>
    public bool IsCovered(Visual control) =>
        Covered().Any(view => view.Control == control || view.Control.IsVisualAncestorOf(control));

    /// <summary>
    /// Also called by a view component's constructor, which is what gives pages the order in which
    /// they were made.
    /// </summary>
    internal int NextDepth() => ++depth;

    internal void Show(ViewComponent view)
    {
        // From Popup upward, each showing takes a new depth, so a view that is reopened comes to
        // the top of its layer.
        if (view.Layer >= ViewLayer.Popup)
            view.Control.ZIndex = NextDepth();
        if (view.Control.Parent is null)
            layers[view.Layer].Children.Add(view.Control);
        // Must come before ConfineKeyboard, which may move the focus into the new view.
        if (Focused is Control focused)
            focusBeforeShowing[view] = (focused, focused.Classes.Contains(":focus-visible"));

        shown.Add(view);
        ConfineKeyboard();
    }

    internal void Hide(ViewComponent view)
    {
        // The view has to leave the list first, or it would still count as covering the control
        // that is to get the focus back.
        shown.Remove(view);
        if (focusBeforeShowing.Remove(view, out var previous) && view.Covers && IsReachable(previous.Control))
            previous.Control.Focus(previous.HadRing ? NavigationMethod.Tab : NavigationMethod.Unspecified);
        ConfineKeyboard();
    }

    internal void Remove(ViewComponent view) => layers[view.Layer].Children.Remove(view.Control);

    /// <summary>
    /// Skips the views in front that do not cover, then the first one that does. With a notice, a
    /// dialog, a popup and a page shown, the popup and the page are covered; with a bar and two
    /// pages, only the older page is.
    /// </summary>
    private IEnumerable<ViewComponent> Covered() => FrontToBack.SkipWhile(view => !view.Covers).Skip(1);

    private bool IsReachable(IInputElement? element) =>
        element is Control { IsEffectivelyVisible: true } control && this.IsVisualAncestorOf(control) && !IsCovered(control);

    private void ConfineKeyboard()
    {
        var covered = Covered().ToHashSet();
        foreach (var view in shown)
        {
            KeyboardNavigation.SetTabNavigation(
                view.Control, covered.Contains(view) ? KeyboardNavigationMode.None : KeyboardNavigationMode.Continue);
        }

        // The view itself takes the focus: Tab then leads to its first control, and Enter presses nothing behind it.
        if (!IsReachable(Focused) && TopCover?.Control is { } top)
        {
            // A control takes the focus only when it is focusable. It is no tab stop and has no
            // adorner, so the user neither tabs to it nor sees a ring around the whole view.
            top.Focusable = true;
            top.IsTabStop = false;
            top.FocusAdorner = null;
            top.Focus();
        }
    }
}
