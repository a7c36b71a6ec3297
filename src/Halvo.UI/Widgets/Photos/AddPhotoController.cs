using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Rendering.Cameras;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;

namespace Halvo.UI.Widgets.Photos;

/// <summary>Offers to take a photo or to choose one. A requester listens both here and to the camera panel.</summary>
public sealed class AddPhotoController : Page<AddPhotoView>
{
    private AddPhotoController(PopupCameraController camera) : base(ViewLayer.Popup)
    {
        cameraPanel = camera;
        View.cameraButton.OnClick(OnClickTakePhoto);
        View.galleryButton.OnClick(OnClickChooseGallery);
        View.closeButton.OnClick(OnClickClose);
        View.closeArea.Tapped += (_, _) => OnClickClose();
    }

    public PopupCameraController cameraPanel { get; }

    /// <summary>Receives the picture from the gallery, which is always square.</summary>
    public OnTextureChange? onTextureChange { get; set; }

    /// <summary>Told when the chosen file holds no picture that can be read; the page says so.</summary>
    public Action? onPickRefused { get; set; }

    /// <summary>For the camera's photos only.</summary>
    public bool cropToSquare { get; private set; }

    /// <summary>Adds this panel and its camera panel, both closed.</summary>
    public static AddPhotoController AddTo(SceneObject scene) =>
        scene.AddChild(new AddPhotoController(PopupCameraController.AddTo(scene)), active: false);

    /// <summary>A file from the gallery was framed by whoever took it: its square keeps its own size, whatever the window's shape.</summary>
    public static Texture2D CroppedImageToSquare(Texture2D picture) => SquareCut.Largest(picture);

    public void OpenPanel(bool cropToSquare)
    {
        this.cropToSquare = cropToSquare;
        Show();
    }

    public void OnClickTakePhoto()
    {
        Hide();
        cameraPanel.OpenPanel(cropToSquare);
    }

    public void OnClickChooseGallery()
    {
        PickImage();
        Hide();
    }

    public void OnClickClose() => Hide();

    /// <summary>A refusal, a cancelled choice and a file that holds no picture all deliver nothing; the last says why.</summary>
    public void PickImage() => MobileUtilities.AskForGalleryPermission(WhileAlive<bool>(granted =>
    {
        Log.Info($"Debark{(granted ? "Granted" : "Denied")}");
        if (granted)
            Device.Gallery.Pick().Then(this, Load);
    }));

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.closeButton });

    private void Load(string? path)
    {
        if (path is null)
            return;

        Jobs.Run(() => FileUtil.ReadImageFromFile(path)).Then(this, picture =>
        {
            if (picture is not null)
                onTextureChange?.Invoke(CroppedImageToSquare(picture));
            else
                onPickRefused?.Invoke();
        });
    }
}
