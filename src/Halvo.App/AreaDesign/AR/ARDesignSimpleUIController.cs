/*
 * Turns each screen state into a row of settings that says which elements show, and applies that
 * row whenever SetUIState is called. Entering the size has two forms: the tutorial while
 * enableSimpleTutorial is true, and the size sheet afterwards. The sheet's result goes to the
 * room's controller, which answers the first one by moving this screen to taking pictures. Drags
 * and turns pass from the picture through the input handler and back here, then on to the
 * controller, so arDesignControllerSimple must be set before any of this runs.
 */
using System.Numerics;
using Avalonia.Controls;
using Halvo.App.AreaDesign.AR.Widgets;
using Halvo.Core.Enums;
using Halvo.Engine.Collisions;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.AreaDesign.AR;

/// <summary>The simple room's screen: what each state shows, the size sheet and its one-time tutorial, and moving the panel.</summary>
public sealed class ARDesignSimpleUIController : ARDesignUIController
{
    /// <summary>What the size label does: hidden and fixed, shown and fixed, or shown and open to change.</summary>
    private enum Size
    {
        /// <summary>
        /// Leaves the label and its button as the state before had them.
        /// </summary>
        Kept,
        HiddenLocked,
        ShownLocked,
        ShownChangeable,
    }

    /// <summary>
    /// A null in a nullable bool leaves that element alone. Notice differs: null closes the text.
    /// SizePanel acts only when false and HideSavePanel only when true, while TouchArea has no null
    /// and is set by each row.
    /// </summary>
    private sealed record Row(
        bool? SimpleTutorial, bool? Shutter, bool? Undo, bool? UndoReady, bool? Save, bool? SaveTooltip, bool? Tutorial,
        bool? DesignAgain, (string Key, float BottomPadding)? Notice, Size Size, bool? CurveSlider, bool? SizePanel,
        bool TouchArea, bool? HideSavePanel);

    /// <summary>
    /// Mostly nulls, so the tutorial lies over whatever the placing state showed; only the save
    /// tooltip, the notice and the touch area are switched off.
    /// </summary>
    private static readonly Row TutorialPending =
        new(true, null, null, null, null, false, null, null, null, Size.Kept, null, null, false, null);

    /// <summary>
    /// The two states for adding points have no row, because this room measures no base; setting
    /// one of them would only record it.
    /// </summary>
    private static readonly Dictionary<UIState, Row> States = new()
    {
        [UIState.Scanning] = new(false, false, false, null, false, false, true, false, ("ar_scan_area", 450), Size.HiddenLocked, false, false, false, true),
        [UIState.PlacingPanel] = new(false, false, false, null, false, false, false, false, ("ar_tap_marker", 450), Size.HiddenLocked, false, false, false, true),
        [UIState.EnteringHeight] = new(false, false, true, null, false, false, false, false, ("ar_drag_height", 1000), Size.HiddenLocked, false, true, false, true),
        [UIState.TakingPictures] = new(false, true, true, true, false, false, false, false, ("ar_take_photo", 500), Size.ShownChangeable, true, false, true, true),
        [UIState.PictureTook] = new(false, true, true, null, true, true, false, false, null, Size.ShownLocked, false, false, false, true),
        [UIState.Saved] = new(false, false, false, null, false, false, false, true, null, Size.HiddenLocked, false, false, false, true),
    };

    public ARDesignSimpleUIController()
    {
        // In this room the size shows on a button that can be pressed, so the plain label gives
        // way to it.
        heightText = new HeightButtonText(View.sizeButton, View.sizeButtonLabel);
        View.sizeLabel.IsVisible = false;
        View.sizeButton.IsVisible = true;
        View.addPointButton.IsVisible = false;
        // A frame later: the sheet's close area would otherwise take the tap that is still under way as its own.
        View.simpleTutorialButton.OnClick(() => StartTask(NextFrame(ARSimpletutorialCallback)));
    }

    public HeightButtonText heightText { get; }

    public required EnterSizePanel enterHeightPanel { get; init; }

    public Control arDesignSimpleTutorialPanel => View.simpleTutorialPanel;

    public required PanelManipulationInputHandlerSimple inputHandler { get; init; }

    /// <summary>Set once the room's controller exists, which needs this screen first.</summary>
    public ARDesignControllerSimple arDesignControllerSimple { get; set; } = null!;

    /// <summary>
    /// Needed by the time the size is first entered, since SetUIState plays it then.
    /// </summary>
    public ARSimpleTutorialController tutorialAnimation { get; set; } = null!;

    /// <summary>True until the size tutorial has been seen, once for each time the room is opened.</summary>
    public bool enableSimpleTutorial { get; set; } = true;

    /// <summary>
    /// False outside the states whose row opens the touch area; the base class then uses a drag to
    /// look round.
    /// </summary>
    protected override bool TakesPanelInput => inputHandler.inputArea;

    public override void SetUIState(UIState state)
    {
        // The panel already exists here with its starting size, so it is hidden during the
        // tutorial and shown again when the sheet opens.
        if (state == UIState.EnteringHeight)
            arDesignControllerSimple.SetPanelSurface(!enableSimpleTutorial);

        // The first entry into EnteringHeight takes TutorialPending; after the tutorial's button
        // is pressed, the same state takes its row from the table.
        var row = state == UIState.EnteringHeight && enableSimpleTutorial ? TutorialPending : States.GetValueOrDefault(state);
        if (row is not null)
            Apply(row);
        if (state == UIState.EnteringHeight)
        {
            // Comes after Apply, which sets up the elements around the tutorial or the sheet but
            // opens neither the animation nor the sheet.
            if (enableSimpleTutorial)
                tutorialAnimation.Play();
            else
                OpenChangeSizePanel();
        }

        if (row is not null)
            SetEnableManipulatorInput(row.TouchArea);
        // currentState changes only here, so code that runs earlier in this method still reads the
        // state before.
        base.SetUIState(state);
    }

    public void SetEnableManipulatorInput(bool isEnable) => inputHandler.SetEnableInputArea(isEnable);

    /// <summary>
    /// Takes metres; displayingUnit decides how they are written.
    /// </summary>
    public void SetHeightTextLabel(float w, float h) => heightText.UpdateDimensionText(w, h, displayingUnit);

    public void OpenChangeSizePanel() => enterHeightPanel.OpenPanel(OnChangeSizePanelConfirm);

    /// <summary>A size in metres, and the unit it was typed in; the sheet has already refused one longer than any glass made.</summary>
    public void OnChangeSizePanelConfirm(float w, float h, LengthUnit displayUnit)
    {
        // Stored before the label is written, because SetHeightTextLabel reads it.
        displayingUnit = displayUnit;
        SetHeightTextLabel(w, h);
        // Last, because the first size also brings up the state that shows the label, and its text
        // is then ready.
        arDesignControllerSimple.SetPanelSize(w, h);
    }

    public void ARSimpletutorialCallback()
    {
        tutorialAnimation.Stop();
        // Must be cleared before the state is set again, or SetUIState would pick the tutorial a
        // second time.
        enableSimpleTutorial = false;
        SetUIState(UIState.EnteringHeight);
    }

    public void OnBeginDragPanel(Vector2 screenPos) => arDesignControllerSimple.OnBegineDragPanel(screenPos);

    public void OnDragPanel(Vector2 screenPos) => arDesignControllerSimple.OnDragPanel(screenPos);

    public void OnRotatePanel(float yDegreeDelta) => arDesignControllerSimple.OnRotatePanel(yDegreeDelta);

    protected override void StartStep()
    {
        base.StartStep();
        inputHandler.onDragPanel += OnDragPanel;
        inputHandler.onBeginDragPanel += OnBeginDragPanel;
        inputHandler.onRotatePanel += OnRotatePanel;
    }

    /// <summary>
    /// The delta is zero because a drag has only a starting place at this point.
    /// </summary>
    protected override void OnPanelDragBegin(Vector2 screenPos, bool twoFingers) => inputHandler.OnBeginDrag(Fingers(screenPos, Vector2.Zero, twoFingers));

    protected override void OnPanelDrag(Vector2 screenPos, Vector2 delta, bool twoFingers) =>
        inputHandler.OnDrag(Fingers(screenPos, delta, twoFingers));

    protected override void OnTap(Ray ray)
    {
        // The aim point gets the ray only while placing, and places the panel through its click
        // event. When it doesn't take the tap, a hint asks for the marker; in other states a tap
        // does nothing.
        if (currentState == UIState.PlacingPanel && !arDesignControllerSimple.aimPoint.OnPointerClick(ray))
            Main.Instance.AlertDialogManager.DisplayNoticeTooltip(Texts.Get("ar_tap_the_marker"),
                Dialogs.AlertDialogManager.NoticeToolTipStype.Info, Dialogs.AlertDialogManager.Position.Bottom);
    }

    /// <summary>
    /// One finger, or with Shift two fingers either side of the pointer: a drag to the right lifts the left finger and lowers the
    /// right one, which turns the panel as two fingers would.
    /// </summary>
    private static (Vector2 Position, Vector2 Delta)[] Fingers(Vector2 screenPos, Vector2 delta, bool twoFingers) => twoFingers
        ? [(screenPos - new Vector2(60, 0), new Vector2(0, delta.X)), (screenPos + new Vector2(60, 0), new Vector2(0, -delta.X))]
        : [(screenPos, delta)];

    private static IEnumerable<Wait> NextFrame(Action action)
    {
        // The action runs when the routine is resumed, one frame after the click.
        yield return Wait.NextFrame;
        action();
    }

    private void Apply(Row row)
    {
        Show(arDesignSimpleTutorialPanel, row.SimpleTutorial);
        Show(shutterButton, row.Shutter);
        Show(undoButton, row.Undo);
        // Of the rows, only TakingPictures sets this; the others leave the button's readiness
        // alone.
        if (row.UndoReady is { } ready)
            undoButton.IsEnabled = ready;
        Show(saveButton, row.Save);
        Show(saveTooltip, row.SaveTooltip);
        Show(tutorialPanel, row.Tutorial);
        Show(desginAgainPanel, row.DesignAgain);
        if (row != TutorialPending)
            Notice(row.Notice);
        else
            noticePanel.ClosePanel();
        if (row.Size != Size.Kept)
        {
            // ShownLocked and ShownChangeable both show the label, but only the second lets it
            // open the sheet.
            View.sizeLabelPanel.IsVisible = row.Size != Size.HiddenLocked;
            heightText.SetAllowChangeHeight(row.Size == Size.ShownChangeable);
        }

        Show(curveSliderPanel.panel, row.CurveSlider);
        if (row.HideSavePanel == true)
            savePanel.Hide();
        // True does nothing here, since SetUIState opens the sheet itself.
        if (row.SizePanel == false)
            enterHeightPanel.Hide();
    }
}
