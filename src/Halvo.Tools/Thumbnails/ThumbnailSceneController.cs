/*
 * Runs the catalogue capture scene, where a product group is photographed in the studio that bears
 * its name. OnCreate indexes listStudio by object name, so the studios must be in the list by
 * then. StartCapture looks up the current group's studio, switches it on and gives it the
 * products, the target folder and the probe.
 */
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Tools.Thumbnails.Panels;
using Halvo.Tools.Thumbnails.Studios;

namespace Halvo.Tools.Thumbnails;

/// <summary>Photographs a product group in the studio that was made for it. The files bear the products' names.</summary>
public sealed class ThumbnailSceneController : CaptureSceneController<ThumbnailSceneController>
{
    private readonly Dictionary<string, StudioController> studioDict = [];

    /// <summary>Each studio's object is named after its product group.</summary>
    public List<StudioController> listStudio { get; } = [];

    public override RoomPanelController roomPanel => field ??= new RoomPanelController(this);

    public override SeriesPanelController seriesPanel => field ??= new SeriesPanelController(this);

    public override SubPanelController subPanel => field ??= new SubPanelController(this);

    public override ProductGroupPanelController productGroupPanel => field ??= new ProductGroupPanelController(this);

    /// <summary>
    /// Each group gets a folder of its own, so products of the same name in different groups do not
    /// overwrite each other's files.
    /// </summary>
    public override string GetPath() => $"{base.GetPath()}{Folder(currentProductGroupCode, currentProductGroupName)}/";

    public StudioController? GetStudioByName(string productGroupName)
    {
        var studio = studioDict.GetValueOrDefault(productGroupName);
        Log.Info($"Studio of {productGroupName} :: {studio}");
        return studio;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var studio in listStudio)
            studioDict[studio.SceneObject.Name] = studio;
    }

    protected override void StartCapture(List<Product> products)
    {
        if (GetStudioByName(currentProductGroupName) is not { } studio)
        {
            WirraPanelShow($"No studio is named \"{currentProductGroupName}\"");
            // Brings the groups back so that another can be chosen; no product details have been
            // asked for yet.
            productGroupPanel.Show();
            return;
        }

        studio.SceneObject.SetActive(true);
        // The path is worked out once, from the current group, and the studio keeps it for the
        // whole run.
        studio.InitStudio(products, GetPath(), mirrorPrope);
    }
}
