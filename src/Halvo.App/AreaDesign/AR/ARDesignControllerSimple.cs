/*
 * Leads the user through one panel in the room, from scanning to a saved design. Each step does
 * its work on the mesh, the measurement or the session and then sets the matching screen state:
 * scanning, placing, entering the size, taking pictures, picture taken, saved. The aim point's
 * click starts the mesh, the size sheet's confirmation gives it its real size, and drags from the
 * screen layer move and turn it. On updates the panel is also set back on the floor at intervals,
 * while that correction is on.
 */
using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Collisions;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;
using UIState = Halvo.App.AreaDesign.AR.ARDesignUIController.UIState;

namespace Halvo.App.AreaDesign.AR;

/// <summary>The simple room: a panel of a typed size, placed on the aim marker, moved with one finger and turned with two.</summary>
public sealed class ARDesignControllerSimple : ARDesignController
{
    /// <summary>How far the panel looks up and down for the floor under it.</summary>
    private const float SnapReach = 100;

    public ARDesignControllerSimple() => roomType = ARRoomType.Simple;

    /// <summary>
    /// Searches the scene again on each read, and First throws when no such controller exists.
    /// </summary>
    public static ARDesignControllerSimple Instance => SceneManager.FindAll<ARDesignControllerSimple>().First();

    public required ARDesignSimpleUIController uiController { get; init; }

    protected override ARDesignUIController ScreenLayer => uiController;

    public required TouchableAimPoint aimPoint { get; init; }

    /// <summary>
    /// Set when a drag begins and added to each later hit, so the panel doesn't jump to the finger.
    /// </summary>
    public Vector3 panelMoveDragOffset { get; private set; }

    private Transform Panel => meshGenerator.Transform;

    public override void OnARPlaneReady()
    {
        uiController.SetUIState(UIState.PlacingPanel);
        arMeasurement.showVisualizer = true;
    }

    public void PlacePanel(Vector3 position, Quaternion rotation)
    {
        // Width 1 with height 0 is only a start; SetPanelSize brings the typed size.
        GenerateMesh(position, rotation, 1, 0, 0);
        uiController.SetUIState(UIState.EnteringHeight);
        arMeasurement.showVisualizer = false;
    }

    public void GenerateMesh(Vector3 position, Quaternion rotation, float w, float h, float radius)
    {
        alreadyGeneratedMesh = true;
        (Panel.Position, Panel.Rotation) = (position, rotation);
        meshGenerator.Generate(w, h, radius);
        // The check follows the new position and rotation, since which way the panel faces depends
        // on both.
        if (!IsMockPanelForwardPointToCamera() && facePanelToCameraOnPlaced)
            meshGenerator.FlipForward();
    }

    public void SetPanelSize(float w, float h)
    {
        // Only the first confirmed size moves the screen on to taking pictures; later ones just
        // alter the mesh.
        if (!generatedMeshConfirmed)
        {
            generatedMeshConfirmed = true;
            uiController.SetUIState(UIState.TakingPictures);
        }

        meshGenerator.height = h;
        meshGenerator.Width = w;
    }

    public void OnBegineDragPanel(Vector2 screenPos)
    {
        arMeasurement.ScreenPointToARPoint(screenPos, out var point);
        // With the panel at X 1.0 and the finger on X 0.8, the offset is 0.2; a drag to X 1.8 then
        // puts the panel at 2.0.
        panelMoveDragOffset = Panel.Position - point;
    }

    public void OnDragPanel(Vector2 screenPos)
    {
        // A finger that points at no plane leaves the panel where it was.
        if (arMeasurement.ScreenPointToARPoint(screenPos, out var point))
            Panel.Position = point + panelMoveDragOffset;
    }

    public void OnRotatePanel(float yDegreeDelta)
    {
        var angles = Panel.EulerAngles;
        Panel.EulerAngles = angles with { Y = angles.Y + yDegreeDelta };
    }

    public void OnSizeTextClicked() => uiController.OpenChangeSizePanel();

    public void OnShutterButtonClicked() => uiController.ShutterEffectOn(() =>
    {
        // Runs as the callback for a fully black screen, so the change to the next state is made
        // before the fade out begins.
        TakePicture();
        uiController.SetUIState(UIState.PictureTook);
        uiController.ShutterEffectOff();
    });

    public void OnSaveButtonClicked() => uiController.savePanel.OpenPanel(OnSaveDesignConfirm);

    public void OnSaveDesignConfirm(string name, string note)
    {
        // A save that returns false leaves the screen state as it is.
        if (SaveDesign(name, note))
            uiController.SetUIState(UIState.Saved);
    }

    public void StartOverAndResetSession()
    {
        ResetSession();
        uiController.ResetCurveSliderRadius();
        uiController.SetUIState(UIState.Scanning);
    }

    /// <summary>Takes the panel away to be placed again; the photos stay.</summary>
    public void SameSessionStartOver()
    {
        ClearGeneratedMesh();
        uiController.StartOver();
        uiController.SetUIState(UIState.PlacingPanel);
        arMeasurement.showVisualizer = true;
    }

    /// <summary>Shows or hides the panel's surface and its glass, which the size tutorial keeps out of the way.</summary>
    public void SetPanelSurface(bool shown)
    {
        // The plain surface is drawn only while the glass isn't, so the two don't cover each
        // other.
        meshGenerator.rend.Enabled = shown && !panelGlass.IsRendered;
        panelGlass.SceneObject.SetActive(shown);
    }

    protected override void StartStep()
    {
        base.StartStep();
        aimPoint.onClick += PlacePanel;
        uiController.SetUIState(UIState.Scanning);
        arMeasurement.showVisualizer = false;
    }

    protected override void OnUpdate()
    {
        // Returning here also stops the timer, so it counts only the time in which the correction
        // is active.
        if (!arMeasurement.ArSupported || !pointGroudSnapCorrection)
            return;

        timeSinceLastGroundCorrection += Time.DeltaTime;
        if (timeSinceLastGroundCorrection <= groundCorrectionInverval)
            return;

        var layers = ARLayers.Surfaces;
        // The upward ray is cast only when the downward one finds nothing, which covers a panel
        // that has sunk below the surface.
        var hit = Physics.Raycast(new Ray(Panel.Position, -Vector3.UnitY), SnapReach, layers) ??
                  Physics.Raycast(new Ray(Panel.Position, Vector3.UnitY), SnapReach, layers);
        if (hit is not null)
            Panel.Position = Panel.Position with { Y = hit.Point.Y };
        // Reset after a miss too, so the next try waits a full interval.
        timeSinceLastGroundCorrection = 0;
    }
}
