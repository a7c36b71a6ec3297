using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.UI.Controls;

namespace Halvo.Tools.Thumbnails.Studios;

/// <summary>A studio's photographer: draws and saves one product at a time, each in a file that bears its name.</summary>
public class ThumbnailRenderCameraController(CaptureView view, Camera fallback) : Component
{
    private const int NotChosen = 99;

    private Queue<Product?> tmpProducts = [];
    private string productName = "";
    private int randomOnce = NotChosen;

    /// <summary>Set by the studio when it is made.</summary>
    public StudioController myStudio { get; internal set; } = null!;

    /// <summary>Stands in when the studio has no camera of its own.</summary>
    public Camera mainCam => fallback;

    public List<Camera?> listOfCam { get; init; } = [];

    /// <summary>Shows the picture that was saved last.</summary>
    public TextureView test => view.preview;

    /// <summary>What the product on hand is drawn into. It is let go once it has been saved.</summary>
    public RenderTexture? productTexture { get; private set; }

    public bool IsRendering => productTexture is not null;

    protected virtual string FileName => productName;

    public static Texture2D ConvertToTexture2D(RenderTexture renderTarget)
    {
        Log.Info($"ConvertToTexture2D rTex :: {renderTarget.Width} | {renderTarget.Height}");
        return renderTarget.ToTexture2D();
    }

    public void RenderProducts(List<Product?> products)
    {
        Log.Info($"RenderProducts :: {products.Count}");
        tmpProducts = new Queue<Product?>(products);
        PopProduct();
    }

    public void PopProduct()
    {
        productTexture?.Release();
        productTexture = null;
        Log.Info($"PopProduct :: {tmpProducts.Count}");
        if (!tmpProducts.TryDequeue(out var product))
        {
            Finish();
        }
        else if (product is null)
        {
            Log.Info($"PopProduct product is null index :: {tmpProducts.Count + 1}");
            PopProduct();
        }
        else
        {
            Log.Info($"PopProduct product :: {product}");
            Prepare(product);
            productTexture = myStudio.previewBuilder.CreateProductThumbnail(product, SaveRenderTexture, isHd: true);
        }
    }

    public virtual void SaveRenderTexture()
    {
        RandomSpecialCamera();
        Save();
        PopProduct();
    }

    /// <summary>Chooses the camera of the pictures that follow.</summary>
    public void RandomSpecialCamera()
    {
        var camera = listOfCam.Count > 0 ? GetRandomCameraOnce(listOfCam) : null;
        if (camera is null)
        {
            var reason = listOfCam.Count == 0 ? "Special studio cam have 0 camera" : "Null camera object!!";
            myStudio.SentErrorToThumbnailController($"{reason}\nUsing main cam right now");
        }

        myStudio.SentObjCameraToPreviewBuilder(camera ?? mainCam);
    }

    /// <summary>Draws lots the first time, and keeps to that camera.</summary>
    public Camera? GetRandomCameraOnce(List<Camera?> cameras) =>
        randomOnce == NotChosen ? GetRandomCamera(cameras) : cameras.ElementAtOrDefault(randomOnce);

    public Camera? GetRandomCamera(List<Camera?> cameras) => cameras[randomOnce = Random.Shared.Next(cameras.Count)];

    protected virtual void Prepare(Product product) => productName = product.name;

    protected virtual void Finish() => view.status.Text = $"Finished: {myStudio.saveFilePath}";

    protected virtual Texture2D ReadBack(RenderTexture target) => ConvertToTexture2D(target);

    protected virtual void Report(Exception problem) => Log.Error($"Save texture Error : {problem.StackTrace}");

    private void Save()
    {
        if (productTexture is not { } target)
            return;

        try
        {
            var picture = ReadBack(target);
            var file = SafePath.FileName(FileName) + ".jpg";
            (test.Texture, view.status.Text) = (picture, file);
            Log.Info($"Try save :: {myStudio.saveFilePath}{file}");
            FileUtil.WriteReplaceTexture(SafePath.Resolve(myStudio.saveFilePath, file), picture);
        }
        catch (Exception problem) when (FileUtil.IsFileError(problem))
        {
            Report(problem);
        }
    }
}
