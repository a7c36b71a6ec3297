using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.UI.Widgets.Photos;

namespace Halvo.App.Dialogs;

/// <summary>The panels that take or choose a photo for a page, and what the user is told when they bring none.</summary>
public static class PhotoPanels
{
    /// <summary>
    /// Adds the panels, both closed. A refused camera is said in an alert; a file that holds no picture in a notice, unless the
    /// page hands the panel a refusal of its own.
    /// </summary>
    public static AddPhotoController AddTo(SceneObject scene)
    {
        var panel = AddPhotoController.AddTo(scene);
        panel.onPickRefused = SayNoPicture;
        panel.cameraPanel.CameraRefused += () => Main.Instance.AlertDialogManager.DisplayPermissionRefused();
        return panel;
    }

    public static void SayNoPicture() => Main.Instance.AlertDialogManager.DisplayNotice(Texts.Get("photo_not_a_picture"));
}
