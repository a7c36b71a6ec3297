using Halvo.App.Catalog;
using Halvo.App.Home;
using Halvo.App.Login;
using Halvo.App.Splash;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Assets;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Fonts;
using Halvo.UI.Localization;
using Halvo.UI.Widgets;

namespace Halvo.App;

/// <summary>Puts the application into the running world.</summary>
public static class HalvoApp
{
    public const string FirstScene = "Splash";

    /// <summary>Makes the window and lists the scenes. The caller loads the first one and steps the frames.</summary>
    public static HalvoWindow CreateWindow()
    {
        World.Current.Provide(TextTables.Load());
        World.Current.Provide<ITextPainter>(new TextPainter());
        AssetService.Current.Bundled.Add(typeof(HalvoApp).Assembly);
        SceneFaderTemplate.Register();

        SceneManager.Register(FirstScene, SplashScene.Build);
        SceneManager.Register(nameof(Scene.Login), LoginScene.Build);
        SceneManager.Register(nameof(Scene.Main), MainActivity.Build);
        SceneManager.Register(nameof(Scene.Home), HomeScene.Build);
        SceneManager.Register(nameof(Scene.Catalog), CatalogScene.Build);

        return new HalvoWindow();
    }
}
