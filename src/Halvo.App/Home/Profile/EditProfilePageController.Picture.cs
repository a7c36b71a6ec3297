/*
 * Handles the picture of the profile page. A new picture is shown at once with a loading mark and
 * handed to onSavedProfileImage. Whoever receives it must report back through one of the two
 * OnProfilePictureUpdate methods, or the loading mark stays.
 */
using Halvo.App.Dialogs;
using Halvo.Engine.Graphics;
using Halvo.UI.Widgets.Photos;

namespace Halvo.App.Home.Profile;

// A new picture is sent at once, apart from the texts.
public sealed partial class EditProfilePageController
{
    private const float CompleteMarkSeconds = 5;

    private Action<Texture2D>? onSavedProfileImage;

    public ProfilePicSettingView profilePic { get; }

    /// <summary>Built at the first wish for a picture, since it brings a camera with it.</summary>
    private AddPhotoController addPhotoController => field ??= AddPhotoPanel();

    public void OnCameraClick() => addPhotoController.OpenPanel(cropToSquare: false);

    public void OnNewProfileImageRecieved(Texture2D texture)
    {
        profilePic.SetTexture(texture);
        profilePic.ShowLoading();
        onSavedProfileImage?.Invoke(texture);
    }

    public void OnProfilePictureUpdateSuccess() => profilePic.ShowComplete(CompleteMarkSeconds);

    public void OnProfilePictureUpdateFailure()
    {
        profilePic.HideLoading();
        // The refused picture is already on view, so the account's has to be put back.
        ShowAccountPicture();
    }

    protected override void OnCreate() => SceneObject.AddChild(profilePic);

    /// <summary>
    /// Removed again in OnHidden, as each showing would otherwise add one more handler.
    /// </summary>
    protected override void OnShown() => Accounts.onUserProfileImageChange += profilePic.SetTexture;

    protected override void OnHidden() => Accounts.onUserProfileImageChange -= profilePic.SetTexture;

    private void ShowAccountPicture()
    {
        profilePic.SetTexture(Accounts.ProfilePicture);
        // Without a loaded picture one is asked for, and the subscription made in OnShown brings
        // later changes into the view.
        if (Accounts.ProfilePicture is null)
            Accounts.LoadUserProfileImage();
    }

    private AddPhotoController AddPhotoPanel()
    {
        var panel = PhotoPanels.AddTo(SceneObject);
        panel.onTextureChange = panel.cameraPanel.onTextureChange = OnNewProfileImageRecieved;
        return panel;
    }
}
