using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.Thumbnails;

/// <summary>
/// Draws small pictures of layers and products, one at a time. A request gives its empty target at once, and calls back later,
/// when the picture is in it. <see cref="ThumbnailStudio"/> makes one.
/// </summary>
public sealed class PreviewThumbnailBuilder : Component
{
    private const int LayerSize = 256;
    private const int ProductSize = 512;
    private const int HdProductSize = 1024;

    private readonly Queue<ThumbnailQueue> highPriorityQueue = [];
    private readonly Queue<ThumbnailQueue> pendingLayerThumbnail = [];
    private readonly Dictionary<LayerSubType, StudioStyle> studioMapper = [];

    public enum StudioStyle
    {
        Light,
        Dark,
    }

    /// <summary>A technique that is not listed leaves the studio as it is.</summary>
    public required IReadOnlyList<StudioSetting> studioSettings
    {
        get;
        init => (field, studioMapper) = (value, value.ToDictionary(setting => setting.technique, setting => setting.studioStyle));
    }

    public required CameraThumbnailController cameraThumbnail { get; init; }

    /// <summary>The builder's own: nothing else may use it while the queue runs.</summary>
    public required ProductRendererController productRenderer { get; init; }

    public required StudioSetView studioView { get; init; }

    public ThumbnailModelContainer model { get; } = new();

    public bool isGenerating { get; private set; }

    /// <summary>The target belongs to the cache. Ask <see cref="IsRenderTextureExist"/> first: a pair is cached once.</summary>
    /// <param name="isGlassDesign">If this call starts the queue, each technique gets its own studio style.</param>
    public RenderTexture QueueCreateThumbnail(Layer layer, Action? onFinish, bool isGlassDesign)
    {
        var target = cameraThumbnail.CreateNewTexture(LayerSize);
        model.AddNewTexture(layer.subType, layer.code, target);
        pendingLayerThumbnail.Enqueue(new ThumbnailQueue(layer, null, target, onFinish));
        StartGenerating(isGlassDesign);
        return target;
    }

    /// <summary>Goes before every waiting layer. The target belongs to the caller.</summary>
    public RenderTexture CreateProductThumbnail(Product product, Action? onFinish, bool isHd)
    {
        var target = cameraThumbnail.CreateNewTexture(isHd ? HdProductSize : ProductSize);
        highPriorityQueue.Enqueue(new ThumbnailQueue(null, product, target, onFinish));
        StartGenerating(isGlassDesign: false);
        return target;
    }

    public bool IsRenderTextureExist(LayerSubType technique, string layerCode) =>
        model.IsRenderTextureExist(technique, layerCode);

    public RenderTexture GetTextureByCode(LayerSubType technique, string layerCode) =>
        model.GetTextureByCode(technique, layerCode);

    /// <summary>Drops the layers that are still waiting, and their targets. They never call back.</summary>
    public void ClearThumbnailRenderQueue()
    {
        while (pendingLayerThumbnail.TryDequeue(out var job))
            model.RemoveTexture(job.data!.subType, job.data.code);
    }

    public void SetObjCamera(Camera camera) => cameraThumbnail.objCam = camera;

    private void StartGenerating(bool isGlassDesign)
    {
        if (isGenerating)
            return;

        SceneObject.SetActive(true);
        isGenerating = true;
        StartTask(Generate(isGlassDesign));
    }

    private IEnumerable<Wait> Generate(bool isGlassDesign)
    {
        while (NextThumbnailQueue() is { } job)
        {
            ResetBuilder();
            if (isGlassDesign && job.data is { } layer && studioMapper.TryGetValue(layer.subType, out var style))
                studioView.SetStudio(style);

            // Even glass that is whole at once waits a frame: its requester does not hold the target yet.
            // Some product lines call back before their last texture is there, and a picture is drawn only once.
            var hasCalledBack = false;
            Render(job, () => hasCalledBack = true);
            yield return Wait.Until(() => hasCalledBack && productRenderer.IsWhole);

            Log.Guard(() => Draw(job.targetTexture));
            Log.Guard(job.onFinish);
        }

        isGenerating = false;
        CleanUp();
    }

    private ThumbnailQueue? NextThumbnailQueue() =>
        highPriorityQueue.TryDequeue(out var job) || pendingLayerThumbnail.TryDequeue(out job) ? job : null;

    private void Render(ThumbnailQueue job, Action onWhole)
    {
        const float unit = ProductRendererController.UnitSize;
        productRenderer.SceneObject.SetActive(true);
        if (job.dataProduct is { } product)
            productRenderer.RenderProduct(product, product.Width / unit, product.Height / unit, false, onWhole, curveRadius: 0);
        else
            productRenderer.RenderLayerOnDefaultGlass(job.data!, onWhole, curveRadius: 0);
    }

    private void Draw(RenderTexture target)
    {
        studioView.PrepareShot(productRenderer.StackExtent());
        cameraThumbnail.SetRenderTarget(target);
        cameraThumbnail.objCam.Render();
        cameraThumbnail.ClearTexture();
    }

    private void ResetBuilder()
    {
        productRenderer.ResetRenderer();
        cameraThumbnail.ClearTexture();
    }

    private void CleanUp()
    {
        ResetBuilder();
        SceneObject.SetActive(false);
    }

    public readonly record struct StudioSetting(LayerSubType technique, StudioStyle studioStyle);

    /// <summary>One job: a layer or a product.</summary>
    private readonly record struct ThumbnailQueue(
        Layer? data, Product? dataProduct, RenderTexture targetTexture, Action? onFinish);
}
