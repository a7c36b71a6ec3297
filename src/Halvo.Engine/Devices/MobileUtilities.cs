using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Storage;

namespace Halvo.Engine.Devices;

/// <summary>What pages ask of the device: the keyboard's height, sharing, the gallery and permissions.</summary>
public static class MobileUtilities
{
    public static int GetKeyboardHeight(bool includeInput) => Device.SoftKeyboard.GetHeight(includeInput);

    public static float GetKeyboardHeightRatio(bool includeInput) =>
        Math.Clamp((float)GetKeyboardHeight(includeInput) / Math.Max(Screen.Height, 1), 0, 1);

    public static void SystemShare(string subject, string text, Texture2D? picture)
    {
        string? path = null;
        if (picture is not null)
        {
            path = Path.Combine(Deployment.CachePath, "shareimage.png");
            FileUtil.WriteReplaceAllByte(path, picture.EncodeToPng());
        }

        Device.ShareSheet.Share(new SharedContent(subject, text, path));
    }

    /// <param name="callback">Gets whether it worked and, either way, the text to show for a failure.</param>
    public static void SaveToGallery(string fileName, Texture2D picture, Action<bool, string>? callback) =>
        AskForGalleryPermission(_ => Device.Gallery.Save(SafePath.FileName(fileName), picture)
            .Then(saved => callback?.Invoke(saved, Texts.Get("alert_save_photo_failed"))));

    /// <summary>Calls back at once when the permission was granted earlier.</summary>
    public static void AskForCameraPermission(Action<bool> callback) => Ask(Permission.Camera, callback);

    /// <summary>The same for the gallery; a refusal also opens the system's settings.</summary>
    public static void AskForGalleryPermission(Action<bool> callback) => Ask(Permission.Gallery, granted =>
    {
        if (!granted)
            Device.Permissions.OpenSettings();
        callback(granted);
    });

    private static void Ask(Permission permission, Action<bool> callback)
    {
        if (Device.Permissions.IsGranted(permission))
            callback(true);
        else
            Device.Permissions.Request(permission).Then(callback);
    }
}
