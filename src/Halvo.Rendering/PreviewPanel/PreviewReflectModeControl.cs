using Halvo.Engine.Scenes;
using Halvo.Rendering.Cameras;

namespace Halvo.Rendering.PreviewPanel;

/// <summary>Swaps the preview's usual camera for the one that shows the viewer's reflection.</summary>
public sealed class PreviewReflectModeControl : Component
{
    public required SceneObject r_reflectGroup { get; init; }

    public required SceneObject mainCam { get; init; }

    public required SceneObject reflectCam { get; init; }

    /// <summary>Turns the glass with the device while the reflection is on.</summary>
    public required GyroRotate gyroControl { get; init; }

    public float r_reflectionValue { get; set; }

    /// <param name="reflectVal">What a slider hands over; the reflection has one strength only.</param>
    public void CameraReflectionOn(float reflectVal) => Show(reflection: true);

    public void CameraReflectionOff() => Show(reflection: false);

    private void Show(bool reflection)
    {
        r_reflectGroup.SetActive(reflection);
        reflectCam.SetActive(reflection);
        mainCam.SetActive(!reflection);
        gyroControl.Enabled = reflection;
    }
}
