using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Cameras;

/// <summary>The rear camera behind the glass, and the zoom of that view.</summary>
public sealed class BackCameraControl(PopupCamera feed, Camera camera) : Component
{
    private readonly float originalCamDistance = camera.Transform.LocalPosition.Z;

    public PopupCamera backCamera => feed;

    public Camera renderingCamera { get; } = camera;

    public void PlayCamera() => backCamera.PlayCamera(onFinish: null);

    public void StopCamera() => backCamera.StopCamera();

    public void SetCameraZoom(float zoomMag) => renderingCamera.Transform.SetDepth(originalCamDistance / zoomMag);
}
