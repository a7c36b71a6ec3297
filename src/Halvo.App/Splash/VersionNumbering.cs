using Avalonia.Controls;
using Avalonia.Media;
using Halvo.Core;
using Halvo.Engine.Scenes;

namespace Halvo.App.Splash;

/// <summary>The versions at the foot of the splash, readable on the light picture and on the dark tutorial.</summary>
public sealed class VersionNumbering(TextBlock versionText, TextBlock apiText) : Component
{
    public SplashScreenController? splashScreenController { get; init; }

    public string? versionTextAsset { get; init; }

    public void SetColor(bool isWhite) => versionText.Foreground = apiText.Foreground = isWhite ? Brushes.White : Brushes.Black;

    protected override void OnStart()
    {
        versionText.Text = versionTextAsset ?? "unknown";
        apiText.Text = $"API {VornConstant.API_VERSION}";
    }

    protected override void OnUpdate()
    {
        if (splashScreenController is not null)
            SetColor(splashScreenController.IsVideoShown);
    }
}
