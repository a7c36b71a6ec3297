using Halvo.App.Home.Posts;
using Halvo.Engine;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.TestScenes;

/// <summary>Checks that the in-app web view can be set up in a scene of its own.</summary>
public sealed class TestingController : Component
{
    public required BlogWebViewController webView { get; init; }

    // The in-app reader has no windows of its own to allow: a link to another site always opens in the browser.
    protected override void OnStart() => Log.Info("TestingController Start called");
}
