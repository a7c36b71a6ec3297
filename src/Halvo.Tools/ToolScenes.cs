/*
 * Maps the tool names to the functions that build their scenes, and starts the application so that
 * it ends in one of them. StartWith registers each tool's scene, then gives the application's
 * first scene a build of its own: a splash view, the managers in Main, and a ToolLauncher that
 * loads the named scene. It only registers, so the first scene has to be loaded after it.
 */
using Halvo.App;
using Halvo.App.Splash;
using Halvo.Engine.Scenes;
using Halvo.Tools.Authoring;
using Halvo.Tools.Benchmarks;
using Halvo.Tools.Geometry;
using Halvo.Tools.Materials;
using Halvo.Tools.Thumbnails;
using Halvo.Tools.TestScenes;
using Halvo.Tools.Thumbnails.Demo;
using Halvo.UI.Bridge;

namespace Halvo.Tools;

/// <summary>The authoring scenes, by the names that the option --tool takes. No page of the application leads to them.</summary>
public static class ToolScenes
{
    public const string CatalogThumbnails = "catalog-thumbnails";
    public const string StandardThumbnails = "standard-thumbnails";
    public const string InterlayerThumbnails = "interlayer-thumbnails";
    public const string DemoThumbnails = "demo-thumbnails";
    public const string MaterialCapture = "material-capture";
    public const string ArCamera = "ar-camera";
    public const string Authoring = "authoring";
    public const string SqlBenchmark = "sql-benchmark";
    public const string TestScenes = "test-scenes";
    public const string NavigationTest = "navigation-test";
    public const string FormTest = "form-test";
    public const string PaneTest = "pane-test";
    public const string MeshTest = "mesh-test";
    public const string GeometryTest = "geometry-test";
    public const string CurveTest = "curve-test";
    public const string RenderingTest = "rendering-test";

    /// <summary>
    /// Each read makes a new dictionary, so nothing is kept between calls. The lambda for
    /// TestScenes reads Names, and thus this property again, but only when that scene is built;
    /// reading it while the dictionary is being filled would never end.
    /// </summary>
    private static Dictionary<string, Action<SceneObject>> Builders => new()
    {
        [CatalogThumbnails] = ThumbnailScenes.BuildCatalog,
        [StandardThumbnails] = ThumbnailScenes.BuildStandard,
        [InterlayerThumbnails] = ThumbnailScenes.BuildInterlayer,
        [DemoThumbnails] = scene => scene.AddChild(new DemoThumbnailRun()),
        [MaterialCapture] = MaterialScenes.BuildCapture,
        [ArCamera] = MaterialScenes.BuildCameraFeed,
        [Authoring] = AuthoringScenes.Build,
        [SqlBenchmark] = BenchmarkScenes.BuildSql,
        [TestScenes] = scene => TestSceneBuilders.BuildSelector(scene, [HalvoApp.FirstScene, .. Names]),
        [NavigationTest] = TestSceneBuilders.BuildNavigation,
        [FormTest] = TestSceneBuilders.BuildForms,
        [PaneTest] = GeometryScenes.BuildPane,
        [MeshTest] = GeometryScenes.BuildMesh,
        [GeometryTest] = GeometryScenes.BuildGeometry,
        [CurveTest] = GeometryScenes.BuildCurve,
        [RenderingTest] = GeometryScenes.BuildRendering,
    };

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>Has the application's first scene start the managers, and then lead to the tool.</summary>
    public static void StartWith(string name)
    {
        // The tools are registered under their names even though one is asked for, because the
        // selector in TestScenes offers them all.
        foreach (var (tool, build) in Builders)
            SceneManager.Register(tool, build);

        SceneManager.Register(HalvoApp.FirstScene, scene =>
        {
            scene.AddChild(new ViewComponent(new SplashView()));
            // Added disabled, so that it does not begin to wait before the managers exist. Main
            // receives it as its splash controller, in the place where start-up looks for what to
            // enable.
            var launcher = scene.AddChild(new ToolLauncher(name) { Enabled = false });
            scene.AddChild(new Main { SplashScreenController = launcher });
        });
    }
}
