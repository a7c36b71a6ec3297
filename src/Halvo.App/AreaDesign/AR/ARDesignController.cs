using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Meshes;

namespace Halvo.App.AreaDesign.AR;

/// <summary>What both AR rooms share: the mock panel, its curve, the photos taken, saving, and the ways out of the room.</summary>
public abstract class ARDesignController : Component
{
    public required ARMeasurement arMeasurement { get; init; }

    public required MeshGenerator meshGenerator { get; init; }

    /// <summary>Draws the chosen glass on the mock panel.</summary>
    public required PanelGlass panelGlass { get; init; }

    /// <summary>The glass that the user chose for the panel.</summary>
    public ARGlassChooser? glassChooser { get; init; }

    /// <summary>Turns a panel that has just been placed towards the camera.</summary>
    public bool facePanelToCameraOnPlaced { get; init; } = true;

    /// <summary>Settles what was placed onto the surface under it, now and then.</summary>
    public bool pointGroudSnapCorrection { get; init; } = true;

    /// <summary>Seconds between two settlings.</summary>
    public float groundCorrectionInverval { get; init; } = 1;

    public float timeSinceLastGroundCorrection { get; protected set; }

    public bool alreadyGeneratedMesh { get; protected set; }

    public bool generatedMeshConfirmed { get; protected set; }

    public ARRoomType roomType { get; protected init; }

    /// <summary>The photos since the last clean-up, in order. The controller owns them and their pictures.</summary>
    public List<ARSavedSnapshot> takenSnapshot { get; } = [];

    /// <summary>The room's screen layer, which shows what the photos are.</summary>
    protected abstract ARDesignUIController ScreenLayer { get; }

    public virtual void OnARPlaneReady() { }

    public virtual void OnUndoButtonClicked() { }

    public void OnARAvailabilityCheckFinish(bool isSupport)
    {
        if (!isSupport)
            Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get("alert_device_not_support_ar"), "alert_go_back",
                onConfirm: OnBackButtonClicked);
    }

    public void GenerateDefaultMesh(System.Numerics.Vector3 firstPoint, System.Numerics.Vector3 secondPoint)
    {
        alreadyGeneratedMesh = true;
        meshGenerator.Generate(firstPoint, secondPoint);
    }

    public void ConfirmAndFinishMesh() => generatedMeshConfirmed = true;

    public void OnRadiusChange(float newRadius)
    {
        if (!alreadyGeneratedMesh)
            return;

        meshGenerator.curveRadius = newRadius;
        meshGenerator.Refresh();
    }

    public void ResetSession()
    {
        ClearGeneratedMesh();
        CleanUpTakenPhotos();
        arMeasurement.ResetAndStopMeasurement();
        arMeasurement.ResumeTracking();
    }

    public void ClearGeneratedMesh()
    {
        meshGenerator.ClearMesh();
        arMeasurement.ClearTouchedPos();
        alreadyGeneratedMesh = generatedMeshConfirmed = false;
    }

    /// <summary>Lets go of every photo. The plain picture that stands in without tracking is shared, and stays.</summary>
    public void CleanUpTakenPhotos()
    {
        foreach (var snapshot in takenSnapshot)
            (snapshot.picture, snapshot.pictureWithAR) = (null, null);
        takenSnapshot.Clear();
        ScreenLayer.ShowPhotoCount(0);
    }

    public void TakePicture()
    {
        var basePivot = meshGenerator.CalculateMeshBaseWorldPosition();
        var rotation = meshGenerator.CalculateMeshWorldRotation();
        var (width, height) = meshGenerator.GetSize();
        var pictures = arMeasurement.GetCameraImage();
        var camera = arMeasurement.arCamera.Transform;
        takenSnapshot.Add(new ARSavedSnapshot(pictures[0], pictures[1], basePivot, rotation, new(width, height),
            camera.Position, camera.Rotation, arMeasurement.GetFoV()));
        ScreenLayer.ShowPhotoCount(takenSnapshot.Count);
    }

    /// <summary>Gives whether the design was written.</summary>
    public bool SaveDesign(string name, string note) =>
        AreaDesignActivity.Instance.SaveDesignToDevice(name, note, meshGenerator.curveRadius, takenSnapshot, glassChooser?.Chosen);

    public void OnBackButtonClicked()
    {
        if (CoreEnumUtil.ARRoomTypeToSceneName(roomType) is not { } sceneName)
        {
            Log.Error("Can't unload scene, something goes wrong. Unknown room type?");
            return;
        }

        CleanUpTakenPhotos();
        var scenes = Main.Instance.GameSceneManager;
        scenes.UnloadSceneAsync(sceneName).Then(() =>
        {
            scenes.SetEnableNavigatorBar(true);
            (scenes.currentActivity as AreaDesignActivity)?.SetUIState(AreaDesignActivity.UIState.SelectARMode);
        });
    }

    /// <summary>Leaves for the library's rooms, where the design just saved is listed first.</summary>
    public void GoToLibrary()
    {
        CleanUpTakenPhotos();
        Main.Instance.GameSceneManager.GoToLibraryAreaDesigns();
    }

    public bool IsMockPanelForwardPointToCamera()
    {
        var forward = meshGenerator.CalculateForward();
        var looking = arMeasurement.arCamera.Transform.Forward;
        var lengths = forward.Length() * looking.Length();
        if (lengths < 1e-15f)
            return false;

        var cos = Math.Clamp(System.Numerics.Vector3.Dot(forward, looking) / lengths, -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI > 90;
    }

    public bool IsFirstPointIsToTheLeft() =>
        arMeasurement.firstPoint.Transform.Position.X < arMeasurement.secondPoint.Transform.Position.X;

    protected virtual void StartStep()
    {
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(false);
        arMeasurement.onARPlaneReadyCallback += OnARPlaneReady;
        meshGenerator.ShowAdjustHeightGuide = false;
        meshGenerator.ShowBaseVertexLine = false;
        StartTask(arMeasurement.Init(OnARAvailabilityCheckFinish));
    }

    protected override void OnStart() => StartStep();
}
