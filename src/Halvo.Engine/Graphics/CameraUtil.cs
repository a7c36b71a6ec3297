using Halvo.Engine.Scenes;

namespace Halvo.Engine.Graphics;

/// <summary>The cameras of the open scene.</summary>
public sealed class CameraUtil : MonoInstance<CameraUtil>
{
    public Camera? mainCamera { get; set; }

    public Camera? uiCamera { get; set; }

    // Looked up in the tree: a camera later in the same scene is active already, but not yet running.
    protected override void OnCreate() => mainCamera = SceneManager.FindWithTag(Camera.MainTag)?.Get<Camera>() ?? mainCamera;
}
