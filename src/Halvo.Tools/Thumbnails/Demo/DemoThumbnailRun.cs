using Avalonia.Controls;
using Avalonia.Threading;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Tools.TestScenes;
using static System.FormattableString;

namespace Halvo.Tools.Thumbnails.Demo;

/// <summary>
/// Takes the operator's place in both capture scenes, for every group of the catalogue, and then closes the window, or, opened
/// from the list of test scenes, says that it is done. The products come from the standard studio and each group's picture from
/// its own. Nothing is written unless every picture was made, and the run ends where the user leaves its scenes.
/// </summary>
public sealed class DemoThumbnailRun : Component
{
    private readonly List<ProductGroup> groups = [];
    private readonly Dictionary<string, byte[]> files = [];

    private static string OutputFolder => Path.Combine(Deployment.DataPath, "Thumbnails");

    private static readonly string[] OwnScenes = [ToolScenes.DemoThumbnails, ToolScenes.StandardThumbnails, ToolScenes.CatalogThumbnails];

    private static ICaptureScene Scene => SceneManager.FindAll<ICaptureScene>().First();

    /// <summary>The list of test scenes is kept across scenes while it is the way back.</summary>
    private static bool IsOpenedFromTheList => SceneManager.FindAll<TestSceneSelectorController>().Any();

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        StartTask(EndAfter(StartTask(CaptureEverything())));
    }

    private static bool IsInOwnScene => OwnScenes.Contains(SceneManager.ActiveScene.Name);

    // Another scene is the user's way out (Escape back to the list): the run and its end go with this object.
    protected override void OnUpdate()
    {
        if (!IsInOwnScene)
            SceneObject.Destroy();
    }

    // A failure ends the task, and the frame loop logs it.
    private static IEnumerable<Wait> EndAfter(FrameTask run)
    {
        yield return run;
        if (!IsOpenedFromTheList)
            Dispatcher.UIThread.Post(((Window)World.Current.Get<TopLevel>()).Close);
    }

    // Out of its scenes the run waits for its end, which comes in the same frame.
    private static Wait Await(Func<bool> condition) =>
        Wait.Until(() => IsInOwnScene && (Scene.Notice is { } notice ? throw new InvalidOperationException(notice) : condition()));

    private static Wait FillEach<T>(List<T> records, Action<T, Action<T>> fill)
    {
        var filled = 0;
        records.ForEach(record => fill(record, _ => filled++));
        return Await(() => filled == records.Count);
    }

    private static IEnumerable<Wait> Open(string sceneName) => [SceneManager.LoadAsync(sceneName), Wait.NextFrame];

    /// <summary>Presses the buttons that lead to the group, and gives the folder that its pictures go to.</summary>
    private static string Choose(ProductGroup group)
    {
        var (scene, subSeries) = (Scene, group.ownSubSeries!);
        (scene.currentSeriesCode, scene.currentSeriesName) = (subSeries.ownSeries!.code, subSeries.ownSeries.name);
        (scene.currentSubSeriesCode, scene.currentSubSeriesName) = (subSeries.code, subSeries.name);
        scene.roomPanel.Hide();
        scene.OnChooseProductGroup(group.code, group.name, [.. group.products!]);
        return scene.GetPath();
    }

    private static Texture2D Read(string folder, string name) =>
        FileUtil.ReadImageFromFile($"{folder}{SafePath.FileName(name)}.jpg")
        ?? throw new IOException($"{name} was not captured.");

    private IEnumerable<Wait> CaptureEverything()
    {
        foreach (var step in Open(ToolScenes.StandardThumbnails).Concat(ListGroups()))
            yield return step;
        foreach (var step in groups.SelectMany(CaptureProducts))
            yield return step;
        foreach (var step in Open(ToolScenes.CatalogThumbnails).Concat(groups.SelectMany(CaptureGroup)))
            yield return step;

        foreach (var (name, bytes) in files)
            FileUtil.WriteReplaceAllByte(SafePath.Resolve(OutputFolder, name), bytes);
        if (IsOpenedFromTheList)
            Scene.WirraPanelShow($"{files.Count} pictures written to {OutputFolder}. Escape goes back to the list.");
    }

    private IEnumerable<Wait> ListGroups()
    {
        List<Series>? catalogue = null;
        Scene.LoadSeriesList(RoomType.All, list => catalogue = list);
        yield return Await(() => catalogue is not null);

        yield return FillEach(catalogue!, Scene.FillSeriesInfo);
        groups.AddRange(catalogue!.SelectMany(series => series.subSeries ?? []).SelectMany(subSeries => subSeries.productGroups));
        yield return FillEach(groups, Scene.FillProductList);
    }

    private IEnumerable<Wait> CaptureProducts(ProductGroup group)
    {
        var scene = StandardThumbnailSceneController.Instance;
        var folder = Choose(group);
        yield return Await(() => scene.IsDestroyed);
        yield return Wait.NextFrame;

        foreach (var id in group.products!.Select(product => Invariant($"{product.id:d6}")))
            files[$"products/{id}.jpg"] = ShopPictures.OfProduct(Read(folder, id));
    }

    private IEnumerable<Wait> CaptureGroup(ProductGroup group)
    {
        Scene.closeAllStudio?.Invoke();

        // The studio would change to its own camera only after the first picture, and these must all match.
        var studio = ThumbnailSceneController.Instance.GetStudioByName(group.name);
        studio?.thumbnailCom.RandomSpecialCamera();
        var folder = Choose(group);
        yield return Await(() => studio is { IsCapturing: false });

        files[$"catalog/{group.code.PadLeft(4, '0')}.jpg"] =
            ShopPictures.OfGroup([.. group.products!.Select(product => Read(folder, product.name))]);
    }
}
