/*
 * Leads the user from scanning through two floor points, a height and photos to a saved design,
 * with the UI state marking each step. Surface readiness, button presses and drags arrive as
 * calls; each changes the measurement or the mesh, then the screen. The count of added points
 * decides the early steps, and the inherited flags for a generated and a confirmed mesh decide
 * what height changes and undo do. A per-frame update watches the save sheet and settles the
 * points onto the ground.
 */
using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using UIState = Halvo.App.AreaDesign.AR.ARDesignUIController.UIState;

namespace Halvo.App.AreaDesign.AR;

/// <summary>
/// The measured room: two points marked on the floor make the panel's base, a steep drag gives it its height, and its anchors
/// can be dragged along the floor.
/// </summary>
public sealed class ARDesignControllerComplex : ARDesignController
{
    /// <summary>Two points closer than this make no panel.</summary>
    public const float ShortestBase = 0.05f;

    /// <summary>
    /// Whether the sheet was shown in the previous frame; OnUpdate compares it with the present to
    /// notice the closing.
    /// </summary>
    private bool saveSheetOpen;

    public ARDesignControllerComplex() => roomType = ARRoomType.Complex;

    /// <summary>
    /// First throws when no such controller is in a scene, so use this only while the room is
    /// loaded.
    /// </summary>
    public static ARDesignControllerComplex Instance => SceneManager.FindAll<ARDesignControllerComplex>().First();

    public required ARDesignComplexUIController uiController { get; init; }

    protected override ARDesignUIController ScreenLayer => uiController;

    public override void OnARPlaneReady()
    {
        arMeasurement.showVisualizer = true;
        uiController.SetUIState(UIState.AddingFirstPoint);
    }

    public void OnAddPointClicked()
    {
        // A failed placement leaves the state alone, so the user can aim elsewhere and press
        // again.
        if (!arMeasurement.AddPoint())
        {
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("ar_no_surface_here"));
            return;
        }

        if (arMeasurement.AddedPointCount == 1)
        {
            uiController.SetUIState(UIState.AddingSecondPoint);
            return;
        }

        if (arMeasurement.AddedPointCount != 2)
            return;

        var (first, second) = (arMeasurement.firstPoint.Transform, arMeasurement.secondPoint.Transform);

        // A base of no length makes no panel: the second point is taken back, and the user told.
        if (Vector3.Distance(first.Position, second.Position) < ShortestBase)
        {
            // The state is still AddingSecondPoint here, so the next press tries the second point
            // again. Points 0.04 apart are refused, 0.05 are accepted.
            arMeasurement.RemovePoint();
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("ar_points_too_close"));
            return;
        }

        uiController.SetUIState(UIState.EnteringHeight);
        // Settles the left-to-right order before the mesh is generated from the points. First X 2
        // and second X 1 are swapped, and so are equal X values, since the comparison is strict.
        if (!IsFirstPointIsToTheLeft() && facePanelToCameraOnPlaced)
            arMeasurement.SwapPointPosition();
        GenerateDefaultMesh(first.Position, second.Position);
        uiController.SetHeightTextLabel(meshGenerator.Width, 0);
        arMeasurement.showVisualizer = false;
        meshGenerator.ShowAdjustHeightGuide = true;
        meshGenerator.ShowBaseVertexLine = true;
    }

    /// <summary>
    /// Stops at zero: a height of 0.3 and a drag of -0.5 give 0, not -0.2.
    /// </summary>
    public void AddHeight(float heightToAdd) => SetPanelHeight(MathF.Max(meshGenerator.height + heightToAdd, 0));

    public void SetPanelHeight(float newHeight)
    {
        // Without a mesh there is nothing to resize, and the label must not show a height that no
        // panel has.
        if (!alreadyGeneratedMesh)
            return;

        uiController.SetHeightTextLabel(meshGenerator.Width, newHeight);
        meshGenerator.height = newHeight;
        meshGenerator.Refresh();
    }

    public void OnPanelAnchorDrag(int touchedAnchor, Vector2 screenPos)
    {
        if (!arMeasurement.UpdateAnchorPointUsingScreenPos(touchedAnchor, screenPos, out _))
            return;

        // The mesh takes the moved anchors first, because the label below reads the width from it.
        meshGenerator.ChangeAnchorPoints(arMeasurement.firstPoint.Transform.Position, arMeasurement.secondPoint.Transform.Position);
        uiController.SetHeightTextLabel(meshGenerator.Width, meshGenerator.height);
    }

    /// <summary>
    /// The two kinds of drag exclude each other: turning anchor dragging on turns the height area
    /// off.
    /// </summary>
    public void SetEnableAnchorDragMode(bool isEnable) => uiController.SetEnableHeightAdjustInput(!isEnable);

    public void OnFirstTimeDragEnd()
    {
        // From here on undo discards the whole panel and its photos instead of one point.
        ConfirmAndFinishMesh();
        meshGenerator.ShowAdjustHeightGuide = false;
        uiController.SetUIState(UIState.TakingPictures);
    }

    /// <summary>
    /// After confirmation this starts over within the session. Before it, one point is taken back
    /// and the count left picks the state: 1 asks for the second point again, 0 for the first.
    /// </summary>
    public override void OnUndoButtonClicked()
    {
        if (generatedMeshConfirmed)
        {
            SameSessionStartOver();
            meshGenerator.ShowAdjustHeightGuide = false;
            meshGenerator.ShowBaseVertexLine = false;
            return;
        }

        arMeasurement.showVisualizer = true;
        meshGenerator.ShowAdjustHeightGuide = false;
        meshGenerator.ShowBaseVertexLine = false;
        arMeasurement.RemovePoint();
        if (arMeasurement.AddedPointCount == 1)
            uiController.SetUIState(UIState.AddingSecondPoint);
        else if (arMeasurement.AddedPointCount == 0)
            uiController.SetUIState(UIState.AddingFirstPoint);
    }

    /// <summary>
    /// Keeps the measurement session running, so it resumes at the first point instead of at
    /// scanning. StartOver also re-arms the first-drag confirmation that the next panel needs.
    /// </summary>
    public void SameSessionStartOver()
    {
        arMeasurement.showVisualizer = true;
        ClearGeneratedMesh();
        CleanUpTakenPhotos();
        uiController.StartOver();
        uiController.SetUIState(UIState.AddingFirstPoint);
    }

    public void OnShutterButtonClicked() => uiController.ShutterEffectOn(() =>
    {
        TakePicture();
        uiController.SetUIState(UIState.PictureTook);
        uiController.ShutterEffectOff();
    });

    public void OnSaveButtonClicked()
    {
        // Drags must not reshape the panel while the sheet is open; OnUpdate turns the area on
        // again once the sheet has closed.
        uiController.SetEnableHeightAdjustInput(false);
        uiController.savePanel.OpenPanel(OnSaveDesignConfirm);
    }

    public void OnSavePanelClosed() => uiController.SetEnableHeightAdjustInput(true);

    public void OnSaveDesignConfirm(string name, string note)
    {
        // A failed write leaves the state and the photos as they are, so saving can be tried
        // again.
        if (SaveDesign(name, note))
            uiController.SetUIState(UIState.Saved);
    }

    /// <summary>
    /// Also resets the measurement, so surfaces have to be found again and the flow returns to
    /// Scanning.
    /// </summary>
    public void StartOverAndResetSession()
    {
        ResetSession();
        uiController.StartOver();
        uiController.SetUIState(UIState.Scanning);
    }

    protected override void StartStep()
    {
        base.StartStep();
        uiController.SetUIState(UIState.Scanning);
        arMeasurement.showVisualizer = false;
    }

    protected override void OnUpdate()
    {
        // The save sheet closes itself, by its close button or after a save.
        if (saveSheetOpen && !uiController.savePanel.IsShown)
            OnSavePanelClosed();
        // Updated after the comparison above, so each closing is handled in one frame only.
        saveSheetOpen = uiController.savePanel.IsShown;

        if (!arMeasurement.ArSupported || !pointGroudSnapCorrection)
            return;

        timeSinceLastGroundCorrection += Time.DeltaTime;
        // With an interval of 1 and frames of 0.4, the sum passes at 1.2, on the third frame. The
        // surplus is dropped by the reset to 0.
        if (timeSinceLastGroundCorrection <= groundCorrectionInverval)
            return;

        // Both results are stored first, because calling the second inside the || would skip it
        // whenever the first point had moved.
        var firstMoved = arMeasurement.firstPoint.RecalibrateHeight();
        var secondMoved = arMeasurement.secondPoint.RecalibrateHeight();
        if ((firstMoved || secondMoved) && alreadyGeneratedMesh)
            meshGenerator.ChangeAnchorPoints(arMeasurement.firstPoint.Transform.Position, arMeasurement.secondPoint.Transform.Position);
        timeSinceLastGroundCorrection = 0;
    }
}
