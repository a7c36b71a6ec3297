using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.UI.Bridge;

namespace Halvo.App.Home.Profile;

/// <summary>The picture on the profile page, with the marks of its upload.</summary>
public sealed class ProfilePicSettingView(ProfilePictureView view) : Page<ProfilePictureView>(view)
{
    private FrameTask? countdown;

    public void SetTexture(Texture2D? texture) => View.profilePic.UpdateTexture(texture);

    public void ShowLoading()
    {
        HideComplete();
        SetLoading(true);
    }

    public void HideLoading() => SetLoading(false);

    public void ShowComplete(float autoHideAfter)
    {
        HideLoading();
        if (!IsShown)
            return;

        View.completePanel.IsVisible = true;
        countdown = StartTask(HideCompleteAfter(autoHideAfter));
    }

    public void HideComplete()
    {
        countdown?.Stop();
        View.completePanel.IsVisible = false;
    }

    protected override void OnHidden() => HideComplete();

    // One upload at a time: each goes through the same file, and the answers could cross.
    private void SetLoading(bool isLoading)
    {
        View.loadingGraphic.IsVisible = isLoading;
        View.cameraButton.IsVisible = !isLoading;
    }

    private IEnumerable<Wait> HideCompleteAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        View.completePanel.IsVisible = false;
    }
}
