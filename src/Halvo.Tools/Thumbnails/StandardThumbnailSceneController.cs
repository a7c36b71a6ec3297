/*
 * Runs the standard capture scene, from the choice of a room to the pictures of a product group.
 * OnStart shows the rooms, the panels narrow the choice down, and StartCapture hands the products
 * to the single studio. When its camera has no product left, it calls OnEveryThingFinish, which
 * loads the active scene again.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.Tools.Thumbnails.Panels;
using Halvo.Tools.Thumbnails.Studios;

namespace Halvo.Tools.Thumbnails;

/// <summary>Photographs any product group in one studio, and then starts afresh. The files bear the products' ids.</summary>
public sealed class StandardThumbnailSceneController : CaptureSceneController<StandardThumbnailSceneController>
{
    public StandardStudioController? studio { get; set; }

    public override RoomPanelController roomPanel => field ??= new StandardRoomPanelController(this);

    public override SeriesPanelController seriesPanel => field ??= new StandardSeriesPanelController(this);

    public override SubPanelController subPanel => field ??= new StandardSubPanelController(this);

    public override ProductGroupPanelController productGroupPanel => field ??= new StandardProductGroupPanelController(this);

    public override void LoadSeriesList(RoomType targetRoom, Action<List<Series>> callback)
    {
        Log.Info("load series list");
        base.LoadSeriesList(targetRoom, list =>
        {
            Log.Info("returned 200");
            callback(list);
        });
    }

    public void RestartProcess()
    {
        // These three panels append to their rows, so old ones have to go first. The room panel is
        // left out because its buttons are made just once.
        seriesPanel.ClearAllData();
        subPanel.ClearAllData();
        productGroupPanel.ClearAllData();
        ShowRooms();
    }

    public void OnEveryThingFinish() => SceneManager.LoadAsync(SceneManager.ActiveScene.Name);

    protected override void OnStart() => RestartProcess();

    protected override void StartCapture(List<Product> products)
    {
        studio?.SceneObject.SetActive(true);
        // The studio removes entries from this very list as it fetches their details, so the list
        // is used up afterwards.
        studio?.InitStudio(products, GetPath(), mirrorPrope);
    }
}
