using Avalonia.Controls;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Cameras;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Panels;

namespace Halvo.UI.Widgets.Photos;

/// <summary>Receives a photo, which is then its own.</summary>
public delegate void OnTextureChange(Texture2D picture);

/// <summary>The camera panel: the live picture over the whole window, a shutter, and then a retake or a submit.</summary>
public sealed class PopupCameraController : Page<PopupCameraView>
{
    private const int RenderLayer = 30;

    private readonly ShutterEffect shutterBlinkEffect;
    private Texture2D? captureTexture;
    private bool isBlinking;

    private PopupCameraController(SceneObject root) : base(ViewLayer.Popup)
    {
        var camera = View.picture.Camera = root.AddChild(new Camera { CullingMask = 1 << RenderLayer, Antialiasing = false });
        popupCamera = PopupCamera.AddTo(camera);
        popupCamera.permissionRefused += () => CameraRefused?.Invoke();
        shutterBlinkEffect = root.Add(new ShutterEffect { image = View.blink, fadeDuration = 6 });
        root.Add(new PopupPanalCloseArea { closeButton = header.backButton });

        header.SetText("");
        header.backButton.OnClick(OnClickBackButton);
        View.retakeButton.OnClick(OnClickBackButton);
        View.shutterButton.OnClick(OnClickShutter);
        submitButton.OnClick(OnClickSubmitButton);
    }

    public OnTextureChange? onTextureChange { get; set; }

    /// <summary>Raised when the user has not let the camera be used; the panel stays closed, and the page says why.</summary>
    public event Action? CameraRefused;

    public PopupCamera popupCamera { get; }

    public HeaderView header => View.header;

    public Button submitButton => View.submitButton;

    public static PopupCameraController AddTo(SceneObject scene)
    {
        var root = new SceneObject("Camera panel", scene, active: false) { Layer = RenderLayer };
        return root.Add(new PopupCameraController(root));
    }

    /// <summary>The panel stays closed if the camera cannot play.</summary>
    public void OpenPanel(bool cropToSquare)
    {
        popupCamera.cropToSquare = View.squareGuideMask.IsVisible = cropToSquare;
        popupCamera.PlayCamera(plays =>
        {
            if (!plays)
                return;

            Offer(null);
            Show();
        });
    }

    public void ClosePanel()
    {
        popupCamera.StopCamera();
        Hide();
    }

    public void OnClickShutter()
    {
        if (isBlinking)
            return;

        isBlinking = true;
        shutterBlinkEffect.FadeIn(() =>
        {
            isBlinking = false;
            Offer(popupCamera.Capture());
            shutterBlinkEffect.FadeOut();
        });
    }

    /// <summary>Drops the photo that is on offer; with none, closes the panel.</summary>
    public void OnClickBackButton()
    {
        if (!popupCamera.isCameraFreeze)
        {
            ClosePanel();
            return;
        }

        Offer(null);
        popupCamera.PlayCamera(onFinish: null);
    }

    public void OnClickSubmitButton()
    {
        if (captureTexture is { } photo)
            onTextureChange?.Invoke(photo);
        ClosePanel();
    }

    protected override void OnHidden()
    {
        popupCamera.StopCamera();

        // Or the next opening would begin with a glimpse of this photo.
        View.picture.Texture = View.picture.Camera!.Target = null;
    }

    private void Offer(Texture2D? photo)
    {
        captureTexture = photo;
        View.submitBar.IsVisible = photo is not null;
        View.shutterButton.IsVisible = photo is null;
    }
}
