/*
 * Fills in the steps that the base camera controller leaves open for the standard studio. For each
 * product the base calls Prepare, which sets the file name and moves the camera, and then has the
 * picture drawn. SaveRenderTexture waits a frame before the base saves and takes the next product.
 * Once the queue is empty, Finish has the scene loaded again.
 */
using System.Globalization;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Thumbnails.Studios;

/// <summary>Places the camera by each product's preview size, and names each file by the product's id.</summary>
public sealed class StandardThumbnailRenderCameraController(CaptureView view, Camera fallback)
    : ThumbnailRenderCameraController(view, fallback)
{
    private Dictionary<PreviewGlassSize, SceneObject> cameraEnumMapper = [];
    private string productID = "";

    /// <summary>A size that is not listed leaves the camera where it is.</summary>
    public required IReadOnlyList<CameraMapper> camerasPos { get; init; }

    protected override string FileName => productID;

    public override void SaveRenderTexture() => StartTask(SaveInNextFrame());

    /// <summary>
    /// ToDictionary throws on a repeated key, so camerasPos may list a size just once.
    /// </summary>
    protected override void OnCreate() =>
        cameraEnumMapper = camerasPos.ToDictionary(entry => entry.glassSize, entry => entry.cameraPos);

    protected override void Prepare(Product product)
    {
        // Pads the id with zeros to six digits: 42 becomes 000042, while a longer id is kept
        // whole.
        productID = product.id.ToString("d6", CultureInfo.InvariantCulture);
        Log.Info($"PopProduct myStudio :: {myStudio}");
        Log.Info($"PopProduct myStudio.previewBuilder :: {myStudio.previewBuilder}");
        // Has to happen before the base draws the product. It moves the camera itself, so the next
        // product starts from wherever this one left it.
        if (cameraEnumMapper.TryGetValue(product.glassSize, out var marker))
            (mainCam.Transform.Position, mainCam.Transform.Rotation) = (marker.Transform.Position, marker.Transform.Rotation);
    }

    protected override void Finish() => StandardThumbnailSceneController.Instance.OnEveryThingFinish();

    protected override Texture2D ReadBack(RenderTexture target)
    {
        Log.Info($"Try save productTexture :: {target}");
        var picture = base.ReadBack(target);
        Log.Info($"Try save texForSave :: {picture}");
        return picture;
    }

    protected override void Report(Exception problem)
    {
        Log.Error($"Save texture Error : {problem.Message}");
        base.Report(problem);
    }

    private IEnumerable<Wait> SaveInNextFrame()
    {
        yield return Wait.NextFrame;
        // Saves this picture and also starts the next product, whose callback begins a task of its
        // own. "Finish!" is therefore logged after each picture, not once per run.
        base.SaveRenderTexture();
        Log.Warning("Finish!");
    }

    /// <summary>The marker gives the camera's position and rotation.</summary>
    public sealed record CameraMapper(PreviewGlassSize glassSize, SceneObject cameraPos);
}
