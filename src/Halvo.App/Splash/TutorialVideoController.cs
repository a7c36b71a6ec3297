using Halvo.Engine.Video;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.Splash;

/// <summary>The short tour that the first run shows. Its button, Enter and Escape skip it.</summary>
public sealed class TutorialVideoController(TutorialVideoView view) : Page<TutorialVideoView>(view)
{
    public SplashScreenController? splashScreenController { get; init; }

    public VideoPlayer videoPlayer { get; } = TutorialClip.PlayerFor(view.screen);

    public void DisplaySkipButton()
    {
        View.skipButton.IsVisible = true;
        Focus(View.skipButton);
    }

    public void ClosePanel()
    {
        Hide();
        splashScreenController?.AutoLoginIfPossible();
    }

    /// <summary>The panel stays until the next scene replaces it, but the clip must not go on to end as well.</summary>
    public void SkipButtonClicked()
    {
        videoPlayer.Stop();
        splashScreenController?.AutoLoginIfPossible();
    }

    protected override void OnCreate()
    {
        View.skipButton.OnClick(SkipButtonClicked);
        videoPlayer.Ended += ClosePanel;
        SceneObject.Add(videoPlayer);
        SceneObject.Add(new GoBackInputHandler { backButtons = [View.skipButton] });
    }

    protected override void OnShown() => videoPlayer.Play();
}
