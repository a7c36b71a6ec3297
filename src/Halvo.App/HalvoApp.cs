/*
 * Prepares the shared world and the table of scenes, then returns a window on that same world.
 * CreateWindow gives World.Current its text tables and text painter, adds this assembly to the
 * bundled assets, fits two simulated cameras and pairs scene names with the methods that build
 * them. The scenes named here pass a build method rather than a finished scene, so registering
 * them does not build them.
 */
using Halvo.App.AreaDesign;
using Halvo.App.AreaDesign.AR;
using Halvo.App.AreaDesign.Rooms;
using Halvo.App.Catalog;
using Halvo.App.GlassDesign;
using Halvo.App.Home;
using Halvo.App.Library;
using Halvo.App.Login;
using Halvo.App.Splash;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Assets;
using Halvo.Engine.Devices;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;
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
        NativeHeap.KeepPicturesApart();
        World.Current.Provide(TextTables.Load());
        World.Current.Provide<ITextPainter>(new TextPainter());
        AssetService.Current.Bundled.Add(typeof(HalvoApp).Assembly);
        SceneFaderTemplate.Register();
        // The name goes to the camera device and also picks the bundled picture, which a function
        // loads on demand rather than here. One camera faces back and the other front.
        FitSimulatedCamera("kitchen", isFrontFacing: false);
        FitSimulatedCamera("livingroom", isFrontFacing: true);

        SceneManager.Register(FirstScene, SplashScene.Build);
        // The keys come from the names of the Scene members, so renaming a member renames its key
        // too.
        SceneManager.Register(nameof(Scene.Login), LoginScene.Build);
        SceneManager.Register(nameof(Scene.Main), MainActivity.Build);
        SceneManager.Register(nameof(Scene.Home), HomeScene.Build);
        SceneManager.Register(nameof(Scene.Catalog), CatalogScene.Build);
        SceneManager.Register(nameof(Scene.AreaDesign), AreaDesignScene.Build);
        SceneManager.Register(nameof(Scene.GlassDesign), GlassDesignScene.Build);
        SceneManager.Register(nameof(Scene.Library), LibraryScene.Build);
        StandardRoomScene.RegisterAll();
        ARRoomScene.RegisterAll();

        return new HalvoWindow(World.Current);
    }

    // A computer without a webcam looks at our own rooms.
    private static void FitSimulatedCamera(string picture, bool isFrontFacing) => World.Current.Shared<SimulatedCameras>().Fitted
        .Add(new SimulatedCamera(new CameraDevice(picture, isFrontFacing), () => BundledPicture.Load(picture).Value));
}
