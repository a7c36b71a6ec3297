/*
 * Turns the layers that the data manager holds into JPG thumbnails, one run for a press of the
 * start button. RestartProcess loads the list, and QueueAllLayers collects a render texture per
 * layer, from the builder's cache or through its queue. OnRenderDone counts the finished ones and
 * calls SaveAll at the last. allLayers and renderTextures are matched by position, so both must
 * keep the same order.
 */
using System.Globalization;
using Halvo.App;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;
using Halvo.Rendering.Thumbnails;
using Halvo.UI.Bridge;

namespace Halvo.Tools.Thumbnails;

/// <summary>Writes a thumbnail of every layer in the catalogue, as the glass designer shows them, named by its id.</summary>
public sealed class InterLayerThumbnailRendererSceneController : Page<CaptureView>
{
    private readonly List<RenderTexture> renderTextures = [];
    private List<Layer> allLayers = [];
    private int doneCount;

    public InterLayerThumbnailRendererSceneController()
    {
        View.header.SetText("Layer thumbnails");
        View.startButton.IsVisible = true;
        View.startButton.OnClick(OnClickGenerateThumbnail);
    }

    public required PreviewThumbnailBuilder thumbnailBuilder { get; init; }

    /// <summary>A folder beside the data folder.</summary>
    public string filePath { get; init; } = Path.GetFullPath(Deployment.DataPath + "/../ThumbnailCapture/Interlayers/");

    /// <summary>
    /// Before the first run this compares 0 with 0 and is false, so the first press gets through.
    /// It turns false again as soon as the last callback is counted.
    /// </summary>
    private bool IsUnderWay => doneCount < allLayers.Count;

    public static List<Layer> LoadAllTechniqueList() =>
        [.. Enum.GetValues<LayerSubType>().SelectMany(Main.Instance.DataManager.GetAppropriateDataOfTechnique)];

    public static Texture2D ToTexture2D(RenderTexture renderTarget) => renderTarget.ToTexture2D();

    public void OnClickGenerateThumbnail() => RestartProcess();

    /// <summary>Does nothing while a run is under way, whose last callbacks would count for the new one.</summary>
    public void RestartProcess()
    {
        if (IsUnderWay)
            return;

        doneCount = 0;
        thumbnailBuilder.ClearThumbnailRenderQueue();
        renderTextures.Clear();
        allLayers = LoadAllTechniqueList();
        Log.Info($"all layers {allLayers.Count}");
        View.status.Text = $"{allLayers.Count} layers";
        // With an empty list nothing calls back, so SaveAll is not reached and the status stays at
        // "0 layers".
        QueueAllLayers();
    }

    /// <summary>False, with an error in the log, when the file cannot be written.</summary>
    public bool SaveRenderTextureToJpg(RenderTexture renderTarget, string fileName)
    {
        try
        {
            FileUtil.WriteReplaceTexture(SafePath.Resolve(filePath, fileName + ".jpg"), ToTexture2D(renderTarget));
            return true;
        }
        catch (Exception problem) when (FileUtil.IsFileError(problem))
        {
            Log.Error($"Cannot write the thumbnail {fileName}: {problem.Message}");
            return false;
        }
    }

    private void QueueAllLayers()
    {
        foreach (var layer in allLayers)
        {
            var isCached = thumbnailBuilder.IsRenderTextureExist(layer.subType, layer.code);
            renderTextures.Add(isCached
                ? thumbnailBuilder.GetTextureByCode(layer.subType, layer.code)
                : thumbnailBuilder.QueueCreateThumbnail(layer, OnRenderDone, isGlassDesign: true));
            // The cached branch hands over no callback, so the layer is counted here. Its texture
            // must be in the list by now: the last count saves at once, and Zip would drop a layer
            // that has no texture yet.
            if (isCached)
                OnRenderDone();
        }
    }

    private void OnRenderDone()
    {
        Log.Info("render done");
        doneCount++;
        // Takes the last drawn texture in the order of the layers, which need not be the one that
        // has just finished.
        View.preview.Texture = renderTextures.FindLast(target => target.HasPicture);
        View.status.Text = $"{doneCount} of {allLayers.Count}";
        if (!IsUnderWay)
            SaveAll();
    }

    private void SaveAll()
    {
        var saved = 0;
        // A failed write adds 0 and the loop goes on: one failure among 10 layers reads "Saved 9
        // of 10".
        foreach (var (layer, target) in allLayers.Zip(renderTextures))
            saved += SaveRenderTextureToJpg(target, layer.id.ToString(CultureInfo.InvariantCulture)) ? 1 : 0;
        View.status.Text = $"Saved {saved} of {allLayers.Count} in {filePath}";
    }
}
