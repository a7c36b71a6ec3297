using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Cameras;

namespace Halvo.Rendering.Layers;

// The two views that use the device's cameras. At most one is on, and neither rebuilds the stack.
public sealed partial class ProductRendererController
{
    /// <summary>How far in front of a mirror's silver the reflection lies.</summary>
    private const float BeforeTheSilver = 0.01f;

    /// <summary>Where it lies in a product line's one pane, whose opaque sheets may come nearly as far forward.</summary>
    private const float UnderTheFace = -0.02f;

    public SceneObject? faceReflectionObjs { get; init; }

    public ReflectionControl? faceReflectionRenderer { get; init; }

    public SceneObject? cameraFeedPlane { get; init; }

    public BackCameraControl? backCamera { get; init; }

    /// <summary>Turns the camera of the two views with the device.</summary>
    public GyroRotate? gyroControl { get; init; }

    /// <summary>The backdrop, which shows in the normal view only.</summary>
    public SceneObject? BlurMap { get; set; }

    public bool enableFaceReflection { get; private set; }

    public bool enableBackCameraFeed { get; private set; }

    private bool IsNormalView => !enableFaceReflection && !enableBackCameraFeed;

    private Camera? CameraOfView => enableFaceReflection ? faceReflectionRenderer?.reflectionCamera
        : enableBackCameraFeed ? backCamera?.renderingCamera
        : normalRenderingCamera;

    /// <summary>The front camera, reflected in the glass. The scale is the product's width and height.</summary>
    public void SetEnableFaceReflection(bool isReflectEnable, float customScale_x, float customScale_y)
    {
        if (enableBackCameraFeed)
            SetEnableBackCameraFeed(false);

        enableFaceReflection = isReflectEnable;
        SwitchView();
        foreach (var glass in layerRenderers.OfType<GlassLayerRenderer>())
            glass.SetActiveGlassReflection(!isReflectEnable);

        if (!isReflectEnable)
        {
            faceReflectionRenderer?.StopCamera();
        }
        else if (faceReflectionRenderer is { } reflection)
        {
            OffsetReflectionTexture(reflection);
            reflection.StartCamera();
            reflection.SetCameraImageScale(customScale_x, customScale_y);
        }
    }

    /// <summary>The rear camera, seen through the glass.</summary>
    public void SetEnableBackCameraFeed(bool isReflectEnable)
    {
        if (enableFaceReflection)
            SetEnableFaceReflection(false, 1, 1);

        enableBackCameraFeed = isReflectEnable;
        SwitchView();
        if (isReflectEnable)
            backCamera?.PlayCamera();
        else
            backCamera?.StopCamera();
    }

    public void SetFullScreenZoomLevel(float zoom)
    {
        faceReflectionRenderer?.SetCameraZoom(zoom);
        backCamera?.SetCameraZoom(zoom);
    }

    public void ResetGyro() => gyroControl?.Transform.Rotation = Quaternion.Identity;

    protected override void OnCreate()
    {
        glassProductParent.Add(new GlassStack());
        ShowObjectsOfView();
    }

    /// <summary>Whether some layer of the product is a mirror, whole or in a pattern.</summary>
    public bool HasMirror => layers.Any(IsMirror);

    private static bool HasPatternedSilver(Layer layer) => (layer as Glass)?.GetBackTechnique()?.subType == LayerSubType.Spout;

    private static bool IsMirror(Layer layer) => layer.subType == LayerSubType.Special || HasPatternedSilver(layer);

    private void SwitchView()
    {
        normalRenderingCamera?.Enabled = IsNormalView;
        ShowObjectsOfView();
    }

    private void ShowObjectsOfView()
    {
        BlurMap?.SetActive(IsNormalView);
        gyroControl?.Enabled = !IsNormalView;
        faceReflectionObjs?.SetActive(enableFaceReflection);
        cameraFeedPlane?.SetActive(enableBackCameraFeed);
    }

    /// <summary>Lays the reflection on the foremost mirror that no fabric hides, or else faintly in the front layer.</summary>
    private void OffsetReflectionTexture(ReflectionControl reflection)
    {
        reflection.ResetToOriginalTransparent();
        var front = currentProduct is { isCustomPrefab: true } ? UnderTheFace : -currentLayerOffset;
        reflection.Transform.SetDepth(layerRenderers.LastOrDefault()?.Transform.LocalPosition.Z ?? front);

        var index = layers.FindLastIndex(layer => layer.subType == LayerSubType.Fabric || IsMirror(layer));
        if (index < 0 || layerRenderers[index] is not GlassLayerRenderer mirror)
            return;

        // A thinner pane brings its silver nearer.
        var depth = (glassBiasOffset / 2 - BeforeTheSilver) * mirror.Transform.LocalScale.Z;
        reflection.Transform.SetDepth(mirror.Transform.LocalPosition.Z + depth);
        reflection.SetMirrorTransparent();
        reflection.SetSilverColor(mirror.GetBackCoatMat()?.GetColor("_specular") ?? Color.White);
        if (HasPatternedSilver(layers[index]))
        {
            var (pattern, tiling) = mirror.GetBackCoatMainTex();
            reflection.SetReflectionMask(pattern, tiling.X, tiling.Y);
        }
    }
}
