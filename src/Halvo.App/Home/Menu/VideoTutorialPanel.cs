/*
 * Plays the tutorial clip in a popup of its own, with the skip button relabelled to close it.
 * OpenPanel rewinds before it plays, so the clip starts from the beginning at each opening, and
 * ClosePanel stops the player before the view is hidden.
 */
using Avalonia.Controls;
using Halvo.App.Splash;
using Halvo.Engine.Video;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.Home.Menu;

/// <summary>Plays the tour of the first run again.</summary>
public sealed class VideoTutorialPanel : Page<TutorialVideoView>
{
    public VideoTutorialPanel() : base(ViewLayer.Popup)
    {
        videoPlayer = TutorialClip.PlayerFor(View.screen);
        View.skipButton.Bind(ContentControl.ContentProperty, TrExtension.Of("button_close"));
        View.skipButton.IsVisible = true;
        View.skipButton.OnClick(ClosePanel);
    }

    public VideoPlayer videoPlayer { get; }

    public void OpenPanel()
    {
        videoPlayer.Rewind();
        Show();
        videoPlayer.Play();
    }

    public void ClosePanel()
    {
        videoPlayer.Stop();
        // Lets go of the last frame, so that it is not what the screen holds at the next opening.
        View.screen.Texture = null;
        Hide();
    }

    protected override void OnCreate()
    {
        SceneObject.Add(videoPlayer);
        SceneObject.Add(new PopupPanalCloseArea { closeButton = View.skipButton });
    }
}
