using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.App.AreaDesign.AR.Widgets;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Collisions;
using Halvo.Engine.Devices.AR;
using Halvo.Engine.Localization;
using Halvo.Rendering.AR;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets;
using Halvo.UI.Widgets.Dialogs;

namespace Halvo.App.AreaDesign.AR;

/// <summary>
/// The screen over an AR room's camera picture. Each screen state shows some of its elements and hides the others; the room's
/// layer decides which. It also carries the device through the room: the keys walk, and a drag that changes nothing looks round.
/// </summary>
public abstract class ARDesignUIController : Page<ARRoomView>
{
    /// <summary>A press that moves less than this far is a tap.</summary>
    private const double TapSlop = 6;

    /// <summary>Degrees that the view turns for each pixel dragged.</summary>
    private const float LookSpeed = 0.25f;

    private readonly HashSet<Key> held = [];
    private (IPointer Pointer, Point Start, Point Last, bool IsLook, bool Shift, bool Moved)? press;

    protected ARDesignUIController()
    {
        noticePanel = new NoticeTextPanel(View.noticePanel, View.noticeLabel);
        curveSliderPanel = new CurveRadiusSliderPanel(View.curveSliderPanel, View.curveSlider);
        curveResetButton = new CurveResetButton(View.curveResetButton, View.curveResetText);
        View.curveSlider.PropertyChanged += (_, change) =>
        {
            if (change.Property == Avalonia.Controls.Primitives.RangeBase.ValueProperty)
                OnCurveSliderValueChanged();
        };
        View.picture.PointerPressed += OnPointerPressed;
        View.picture.PointerMoved += OnPointerMoved;
        View.picture.PointerReleased += (_, e) => OnPointerReleased(e.Pointer);
        View.picture.PointerCaptureLost += (_, e) => OnPointerReleased(e.Pointer);
        View.KeyDown += (_, e) => Hold(e, true);
        View.KeyUp += (_, e) => Hold(e, false);
        View.LostFocus += (_, _) => held.Clear();
    }

    public enum UIState
    {
        Scanning = 0,
        AddingFirstPoint = 1,
        AddingSecondPoint = 2,
        PlacingPanel = 3,
        EnteringHeight = 4,
        TakingPictures = 5,
        PictureTook = 6,
        Saved = 7,
    }

    public LengthUnit displayingUnit { get; set; } = LengthUnit.Centimeter;

    public required string headerText { get; init; }

    public required SimulatedARTracking tracking { get; init; }

    public required SaveToLibraryPanel savePanel { get; init; }

    public ShutterEffect shutterBlinkEffect { get; private set; } = null!;

    public NoticeTextPanel noticePanel { get; }

    public CurveRadiusSliderPanel curveSliderPanel { get; }

    public CurveResetButton curveResetButton { get; }

    public UIState currentState { get; protected set; }

    public Button shutterButton => View.shutterButton;

    public Button undoButton => View.undoButton;

    public Button saveButton => View.saveButton;

    public Control tutorialPanel => View.tutorialPanel;

    public Control desginAgainPanel => View.desginAgainPanel;

    public Control saveTooltip => View.saveTooltip;

    /// <summary>Whether drags on the picture go to the panel; when they do not, they look round.</summary>
    protected abstract bool TakesPanelInput { get; }

    public virtual void SetUIState(UIState state) => currentState = state;

    public virtual void StartOver() => ResetCurveSliderRadius();

    public void ShutterEffectOn(Action onFullyBlack)
    {
        View.shutter.IsVisible = true;
        shutterBlinkEffect.FadeIn(onFullyBlack);
    }

    public void ShutterEffectOff() => shutterBlinkEffect.FadeOut();

    /// <summary>Shows on the save button how many photos the design holds; none hides the count.</summary>
    public void ShowPhotoCount(int count)
    {
        View.photoCount.IsVisible = count > 0;
        View.photoCountText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Avalonia.Automation.AutomationProperties.SetName(
            View.photoCount, count == 1 ? Texts.Get("ar_photo_count_one") : Texts.Format("ar_photo_count", count));
    }

    public void OpenSavePanel(Action<string, string> onSaveCallback) => savePanel.OpenPanel(onSaveCallback);

    public void ResetCurveSliderRadius() => curveSliderPanel.curveSlider.Value = 0;

    public void OnCurveSliderValueChanged()
    {
        if (!curveResetButton.IsInteractable)
            curveResetButton.SetInteractable(true);
    }

    /// <summary>Shows the text of a key as the notice, the given number of canvas units above the bottom; none closes it.</summary>
    protected void Notice((string Key, float BottomPadding)? notice)
    {
        if (notice is var (key, padding))
            noticePanel.DisplayText(Texts.Get(key), padding);
        else
            noticePanel.ClosePanel();
    }

    protected static void Show(Control control, bool? shown)
    {
        if (shown is { } isShown)
            control.IsVisible = isShown;
    }

    protected virtual void StartStep()
    {
        View.title.Text = headerText;
        curveResetButton.SetInteractable(false);
    }

    protected override void OnStart() => StartStep();

    protected override void OnShown() => View.picture.Focus();

    protected override void OnUpdate()
    {
        View.installNotice.IsVisible = tracking.State == ARSessionState.Installing;
        var step = Vector2.Zero;
        if (held.Contains(Key.W) || held.Contains(Key.Up))
            step.Y += 1;
        if (held.Contains(Key.S) || held.Contains(Key.Down))
            step.Y -= 1;
        if (held.Contains(Key.D))
            step.X += 1;
        if (held.Contains(Key.A))
            step.X -= 1;
        if (step != Vector2.Zero)
            tracking.WalkFor(Vector2.Normalize(step), Time.DeltaTime);

        var turn = (held.Contains(Key.Right) ? 1 : 0) - (held.Contains(Key.Left) ? 1 : 0);
        var tilt = (held.Contains(Key.PageDown) ? 1 : 0) - (held.Contains(Key.PageUp) ? 1 : 0);
        if (turn != 0 || tilt != 0)
            tracking.Look(turn * 70 * Time.DeltaTime, tilt * 50 * Time.DeltaTime);
    }

    /// <summary>A drag on the picture that the panel takes, with positions in pixels of the camera's target.</summary>
    protected virtual void OnPanelDragBegin(Vector2 screenPos, bool twoFingers) { }

    protected virtual void OnPanelDrag(Vector2 screenPos, Vector2 delta, bool twoFingers) { }

    protected virtual void OnPanelDragEnd() { }

    /// <summary>A tap on the picture, as a ray into the room.</summary>
    protected virtual void OnTap(Ray ray) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        shutterBlinkEffect = SceneObject.Add(new ShutterEffect { image = View.shutter });
    }

    private void Hold(KeyEventArgs e, bool isDown)
    {
        if (e.Key is not (Key.W or Key.A or Key.S or Key.D or Key.Up or Key.Down or Key.Left or Key.Right or Key.PageUp or Key.PageDown))
            return;

        if (isDown)
            held.Add(e.Key);
        else
            held.Remove(e.Key);
        e.Handled = true;
    }

    private void OnPointerPressed(object? sender, PointerPressedEventArgs e)
    {
        var point = e.GetCurrentPoint(View.picture);
        View.picture.Focus();
        if (press is not null || !(point.Properties.IsLeftButtonPressed || point.Properties.IsRightButtonPressed))
            return;

        var isLook = point.Properties.IsRightButtonPressed || !TakesPanelInput;
        press = (e.Pointer, point.Position, point.Position, isLook, e.KeyModifiers.HasFlag(KeyModifiers.Shift), false);
        e.Pointer.Capture(View.picture);
    }

    // A drag begins once the pointer has left the spot where it was pressed; until then it may still be a tap.
    private void OnPointerMoved(object? sender, PointerEventArgs e)
    {
        if (press is not { } drag || drag.Pointer != e.Pointer)
            return;

        var position = e.GetPosition(View.picture);
        var begins = !drag.Moved && Point.Distance(position, drag.Start) > TapSlop;
        press = drag with { Last = position, Moved = drag.Moved || begins };
        if (!drag.Moved && !begins)
            return;

        var delta = position - drag.Last;
        if (drag.IsLook)
        {
            tracking.Look(-(float)delta.X * LookSpeed, -(float)delta.Y * LookSpeed);
            return;
        }

        if (begins)
            OnPanelDragBegin(ToScreen(drag.Start), drag.Shift);
        OnPanelDrag(ToScreen(position), new Vector2((float)delta.X, -(float)delta.Y) * ScreenScale, drag.Shift);
    }

    private void OnPointerReleased(IPointer pointer)
    {
        if (press is not { } drag || drag.Pointer != pointer)
            return;

        press = null;
        pointer.Capture(null);
        if (drag.Moved && !drag.IsLook)
            OnPanelDragEnd();
        if (!drag.Moved && tracking.Camera.Target is { } target)
            OnTap(tracking.Camera.ViewportPointToRay(ToScreen(drag.Start) / new Vector2(target.Width, target.Height)));
    }

    private float ScreenScale => tracking.Camera.Target is { } target && View.picture.Bounds.Width > 0
        ? (float)(target.Width / View.picture.Bounds.Width)
        : 1;

    /// <summary>A point of the picture in pixels of the camera's target, from its bottom left.</summary>
    private Vector2 ToScreen(Point point) =>
        new Vector2((float)point.X, (float)(View.picture.Bounds.Height - point.Y)) * ScreenScale;
}
