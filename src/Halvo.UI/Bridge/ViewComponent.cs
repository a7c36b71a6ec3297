using System.Numerics;
using Avalonia.Controls;
using Avalonia.Media;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Tweening;

namespace Halvo.UI.Bridge;

/// <summary>
/// Shows a control while its scene object is active, and takes it out of the window when the object is destroyed.
/// </summary>
/// <remarks>A control that already lies inside another view stays there and is only shown and hidden.</remarks>
public class ViewComponent : Component, IFadeable, IScreenElement
{
    private const float FadeSeconds = 0.12f;

    private readonly ViewStack? stack;

    public ViewComponent(Control control, ViewLayer layer = ViewLayer.Page)
    {
        Control = control;
        Layer = layer;
        Covers = layer is not (ViewLayer.Bar or ViewLayer.Notice);
        FadesIn = layer >= ViewLayer.Popup;
        control.IsVisible = false;
        if (control.Parent is null)
        {
            stack = World.Current.Get<ViewStack>();
            control.ZIndex = stack.NextDepth();
        }
    }

    public Control Control { get; }

    public ViewLayer Layer { get; }

    /// <summary>
    /// Whether the view keeps the keyboard from those behind it. Off for one that shares the screen, such as a toolbar.
    /// </summary>
    public bool Covers { get; init; }

    /// <summary>Whether the view appears softly. Off for one whose <see cref="Alpha"/> a tween drives.</summary>
    public bool FadesIn { get; init; }

    public float Alpha { get => (float)Control.Opacity; set => Control.Opacity = value; }

    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            Control.RenderTransform = new TranslateTransform(value.X, -value.Y);
        }
    }

    public bool IsShown => SceneObject.ActiveInHierarchy;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void SetShown(bool shown) => SceneObject.SetActive(shown);

    /// <summary>Escape was pressed while this was the topmost dialog.</summary>
    protected internal virtual void OnEscape() { }

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    /// <summary>The controller is being destroyed: end its subscriptions here.</summary>
    protected virtual void OnClosed() { }

    /// <summary>
    /// Gives the keyboard to a control of the view, even one that has only just been shown and has no layout yet.
    /// </summary>
    protected void Focus(Control control)
    {
        Control.UpdateLayout();
        control.Focus();
    }

    protected sealed override void OnEnable()
    {
        Control.IsVisible = true;
        stack?.Show(this);
        if (stack is not null && FadesIn)
            StartTask(FadeIn());
        OnShown();
    }

    protected sealed override void OnDisable()
    {
        Control.IsVisible = false;
        stack?.Hide(this);
        OnHidden();
    }

    protected sealed override void OnDestroy()
    {
        OnClosed();
        stack?.Remove(this);
    }

    private IEnumerable<Wait> FadeIn()
    {
        for (var shown = 0f; shown < FadeSeconds; shown += Time.UnscaledDeltaTime)
        {
            Control.Opacity = 0.2 + 0.8 * shown / FadeSeconds;
            yield return Wait.NextFrame;
        }

        Control.Opacity = 1;
    }
}

/// <summary>The controller of a page, a sheet or a dialog, with the view that holds its look.</summary>
public abstract class Page<TView>(TView view, ViewLayer layer = ViewLayer.Page) : ViewComponent(view, layer)
    where TView : Control, new()
{
    protected Page(ViewLayer layer = ViewLayer.Page) : this(new TView(), layer) { }

    public TView View { get; } = view;
}
