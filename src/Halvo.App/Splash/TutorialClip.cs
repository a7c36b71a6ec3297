using Avalonia.Platform;
using Halvo.Engine.Video;
using Halvo.UI.Controls;

namespace Halvo.App.Splash;

/// <summary>The tour of the application, which the first run and the side menu show.</summary>
public static class TutorialClip
{
    private static readonly Uri File = new("avares://Halvo.UI/Assets/Videos/tutorial.webp");

    /// <summary>A stopped player, for the caller to add to its panel's object.</summary>
    public static VideoPlayer PlayerFor(TextureView screen)
    {
        var player = new VideoPlayer(() => AssetLoader.Open(File));
        player.FrameShown += frame => screen.Texture = frame;
        return player;
    }
}
