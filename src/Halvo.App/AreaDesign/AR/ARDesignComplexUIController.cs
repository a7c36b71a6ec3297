/*
 * Drives the measured room's screen from a table with one row per state, and passes panel gestures
 * on to the room's controller. A state change applies the row's visibility, notice and touch area,
 * then lets the base class do its part. Gestures travel from the base class to the input handler,
 * whose callbacks come back here and go on to the controller, which changes the mesh and calls
 * back to update the size label.
 */
using System.Numerics;
using Avalonia.Controls;
using Halvo.App.AreaDesign.AR.Widgets;

namespace Halvo.App.AreaDesign.AR;

/// <summary>The measured room's screen: what each state shows, and the drags that shape the panel.</summary>
public sealed class ARDesignComplexUIController : ARDesignUIController
{
    /// <summary>Shown and not to be pressed, shown and ready, or shown as it was.</summary>
    private enum Undo
    {
        Hidden,
        Locked,
        Ready,
        /// <summary>
        /// Leaves the enabled flag alone, so the button stays as the state before had it.
        /// </summary>
        Kept,
    }

    /// <summary>
    /// The values are positional and mostly booleans, so a new column must go into every row at the
    /// same place, or the later values shift without a compile error.
    /// </summary>
    private sealed record Row(
        bool Shutter, bool AddPoint, Undo Undo, bool Save, bool AddPointTooltip, bool SaveTooltip, bool Tutorial,
        bool DesignAgain, bool AddPointTutorial, bool AddMoreNotice, (string Key, float BottomPadding)? Notice, bool SizeLabel,
        bool CurveSlider, bool TouchArea);

    /// <summary>
    /// Read a row against the record's order: TakingPictures starts with true, false, Undo.Ready,
    /// so the shutter shows, the add button doesn't, and undo can be pressed.
    /// </summary>
    private static readonly Dictionary<UIState, Row> States = new()
    {
        [UIState.Scanning] = new(false, false, Undo.Hidden, false, false, false, true, false, false, false, ("ar_scan_area", 450), false, false, false),
        [UIState.AddingFirstPoint] = new(false, true, Undo.Locked, false, false, false, false, false, true, false, ("ar_place_points", 450), false, false, false),
        [UIState.AddingSecondPoint] = new(false, true, Undo.Ready, false, true, false, false, false, false, true, null, false, false, false),
        [UIState.EnteringHeight] = new(false, false, Undo.Kept, false, false, false, false, false, false, false, ("ar_drag_height", 1000), true, false, true),
        [UIState.TakingPictures] = new(true, false, Undo.Ready, false, false, false, false, false, false, false, ("ar_take_photo", 500), true, true, true),
        [UIState.PictureTook] = new(true, false, Undo.Kept, true, false, true, false, false, false, false, null, true, false, false),
        [UIState.Saved] = new(false, false, Undo.Hidden, false, false, false, false, true, false, false, null, false, false, false),
    };

    public ARDesignComplexUIController()
    {
        heightText = new HeightText(View.sizeLabel);
        View.sizeButton.IsVisible = false;
    }

    public HeightText heightText { get; }

    public required PanelManipulationInputHandler inputHandler { get; init; }

    /// <summary>Set once the room's controller exists, which needs this screen first.</summary>
    public ARDesignControllerComplex arDesignControllerComplex { get; set; } = null!;

    public Button addPointButton => View.addPointButton;

    public Control addMorePointNotice => View.addMorePointNotice;

    public Control addPointTutorial => View.addPointTutorial;

    public Control addPointTooltip => View.addPointTooltip;

    protected override bool TakesPanelInput => inputHandler.inputArea;

    public override void SetUIState(UIState state)
    {
        // A state without a row changes none of these controls, but still reaches the base class.
        if (States.TryGetValue(state, out var row))
            Apply(row);
        base.SetUIState(state);
    }

    public void SetHeightTextLabel(float w, float h) => heightText.UpdateDimensionText(w, h, displayingUnit);

    public void SetEnableHeightAdjustInput(bool isEnable) => inputHandler.SetEnableInputArea(isEnable);

    /// <summary>
    /// The delta is relative: the controller adds it to the present height and stops at zero.
    /// </summary>
    public void OnHeightChangePanelDragged(float deltaY) => arDesignControllerComplex.AddHeight(deltaY);

    /// <summary>
    /// Confirms the mesh and moves on to TakingPictures, which is why it must run for the first
    /// drag of a panel and not for later ones.
    /// </summary>
    public void OnHeightChangedPanelEndDrag() => arDesignControllerComplex.OnFirstTimeDragEnd();

    public void OnPanelAnchorDrag(int touchedAnchor, Vector2 screenPos) =>
        arDesignControllerComplex.OnPanelAnchorDrag(touchedAnchor, screenPos);

    /// <summary>Also arms the first drag's confirmation once more.</summary>
    public override void StartOver()
    {
        base.StartOver();
        // Assigned rather than added, so exactly one handler is armed even if the earlier one is
        // still there; adding could confirm the same drag twice.
        inputHandler.onEndDragFirstTime = OnHeightChangedPanelEndDrag;
    }

    /// <summary>
    /// Subscribes for the life of the screen. StartOver renews only the first-drag handler and
    /// relies on the other two still being attached, so calling this again would double every
    /// height change.
    /// </summary>
    protected override void StartStep()
    {
        base.StartStep();
        inputHandler.onHeightChanged += OnHeightChangePanelDragged;
        inputHandler.onEndDragFirstTime += OnHeightChangedPanelEndDrag;
        inputHandler.onAnchorPointChanged += OnPanelAnchorDrag;
    }

    /// <summary>
    /// The number of fingers is ignored here and in the drag below: the input handler gets
    /// positions alone.
    /// </summary>
    protected override void OnPanelDragBegin(Vector2 screenPos, bool twoFingers) => inputHandler.OnBeginDrag(screenPos);

    protected override void OnPanelDrag(Vector2 screenPos, Vector2 delta, bool twoFingers) => inputHandler.OnDrag(screenPos, delta);

    protected override void OnPanelDragEnd() => inputHandler.OnEndDrag();

    private void Apply(Row row)
    {
        Show(shutterButton, row.Shutter);
        Show(addPointButton, row.AddPoint);
        Show(undoButton, row.Undo != Undo.Hidden);
        // Only Locked and Ready set the flag. Going from AddingSecondPoint (Ready) to
        // EnteringHeight (Kept) therefore leaves undo enabled.
        if (row.Undo is Undo.Locked or Undo.Ready)
            undoButton.IsEnabled = row.Undo == Undo.Ready;
        Show(saveButton, row.Save);
        Show(addPointTooltip, row.AddPointTooltip);
        Show(saveTooltip, row.SaveTooltip);
        Show(tutorialPanel, row.Tutorial);
        Show(desginAgainPanel, row.DesignAgain);
        Show(addPointTutorial, row.AddPointTutorial);
        Show(addMorePointNotice, row.AddMoreNotice);
        Notice(row.Notice);
        Show(View.sizeLabelPanel, row.SizeLabel);
        Show(curveSliderPanel.panel, row.CurveSlider);
        // Every row sets the touch area afresh, overriding what the controller chose while the
        // save sheet was open.
        SetEnableHeightAdjustInput(row.TouchArea);
        // Any state with a row closes the save sheet, so a state change must not come while the
        // user is still filling it in.
        savePanel.Hide();
    }
}
