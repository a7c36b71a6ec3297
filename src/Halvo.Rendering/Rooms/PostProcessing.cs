using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Rooms;

/// <summary>How a scene's pictures are finished.</summary>
public sealed class PostProcessVolume : Component
{
    public float Vignette { get; set; } = 0.22f;
}

/// <summary>While it runs, smooths its camera's edges and applies the volume, if that is shown.</summary>
public sealed class PostProcessLayer(Camera camera, PostProcessVolume volume) : Component
{
    protected override void OnEnable() => Apply();

    protected override void OnLateUpdate() => Apply();

    protected override void OnDisable() => Apply();

    private void Apply()
    {
        camera.Antialiasing = IsRunning;
        camera.Vignette = IsRunning && volume.IsRunning ? volume.Vignette : 0;
    }
}
