using Halvo.App.Catalog.Data;
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Thumbnails;

namespace Halvo.Tools.Thumbnails.Studios;

/// <summary>A photo studio. It fetches the details of a group's products one by one, then hands them to its camera.</summary>
public class StudioController : Component
{
    private readonly ICaptureScene scene;
    private readonly CatalogDataLoaderRemoteStrategy catalog = new();

    /// <summary>A product whose details could not be had leaves an empty entry.</summary>
    private readonly List<Product?> detailedProduct = [];

    private List<Product> tempProducts = [];

    public StudioController(ICaptureScene scene, PreviewThumbnailBuilder builder, ThumbnailRenderCameraController cameras)
    {
        (this.scene, previewBuilder, thumbnailCom) = (scene, builder, cameras);
        cameras.myStudio = this;
    }

    public PreviewThumbnailBuilder previewBuilder { get; }

    public ThumbnailRenderCameraController thumbnailCom { get; }

    /// <summary>Where the reflection probe goes; without it the probe stays where it is.</summary>
    public SceneObject? studioReflectPos { get; set; }

    public string saveFilePath { get; private set; } = "";

    public bool IsCapturing => tempProducts.Count > 0 || thumbnailCom.IsRendering;

    /// <summary>Uses the list up: it is empty by the time the first picture is drawn.</summary>
    public void InitStudio(List<Product> products, string folderPath, ReflectionProbe mirrorProbe)
    {
        detailedProduct.Clear();
        (tempProducts, saveFilePath) = (products, folderPath);
        previewBuilder.studioView.Showroom.ReflectIn(mirrorProbe);
        if (studioReflectPos is not null)
            mirrorProbe.Transform.Position = studioReflectPos.Transform.Position;
        PopProduct();
    }

    public void PopProduct()
    {
        if (tempProducts is [var next, ..])
            GetProductDetail(next, OnGetProductFinish);
        else
            thumbnailCom.RenderProducts(detailedProduct);
    }

    /// <summary>Calls back with none when the details cannot be had, and not at all while they are being fetched.</summary>
    public void GetProductDetail(Product product, Action<Product?> callback) =>
        catalog.FillProductDetail(product, WhileAlive(callback));

    public void OnGetProductFinish(Product? product)
    {
        detailedProduct.Add(product);
        tempProducts.RemoveAt(0);
        PopProduct();
    }

    public void CloseStudio() => SceneObject.SetActive(false);

    public void SentObjCameraToPreviewBuilder(Camera camera) => previewBuilder.SetObjCamera(camera);

    public void SentErrorToThumbnailController(string text) => scene.WirraPanelShow(text);

    protected override void OnCreate() => scene.closeAllStudio += CloseStudio;
}

public sealed class StandardStudioController(
    ICaptureScene scene, PreviewThumbnailBuilder builder, StandardThumbnailRenderCameraController cameras)
    : StudioController(scene, builder, cameras);
