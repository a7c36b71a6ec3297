/*
 * Gives the standard scene its own panel and button types on top of the shared ones. The list
 * panels override NewButton, and the inherited SetPanel or Add places and fills what it returns.
 */
using Halvo.Core.DataBean;
using Halvo.Engine;

namespace Halvo.Tools.Thumbnails.Panels;

// The standard scene's panels. Only its series panel differs from the catalogue scene's: it reports its progress.
public sealed class StandardRoomPanelController(ICaptureScene scene) : RoomPanelController(scene);

public sealed class StandardSeriesPanelController(ICaptureScene scene) : SeriesPanelController(scene)
{
    /// <summary>
    /// A list of three series logs "1" once and "2" three times; a "2" means that the button is
    /// placed, not that its contents have arrived.
    /// </summary>
    public override void SetPanel(List<Series> list)
    {
        Log.Info("set series panel 1");
        base.SetPanel(list);
    }

    /// <summary>
    /// Uses the inherited Scene because reading the constructor parameter here would make this
    /// class store a second copy of it.
    /// </summary>
    protected override SeriesButtonController NewButton() => new StandardSeriesButtonController(Scene);

    protected override void Add(Series series)
    {
        base.Add(series);
        Log.Info("set series panel 2");
    }
}

public sealed class StandardSubPanelController(ICaptureScene scene) : SubPanelController(scene)
{
    protected override SubSeriesBtnController NewButton() => new StandardSubSeriesBtnController(Scene);
}

public sealed class StandardProductGroupPanelController(ICaptureScene scene) : ProductGroupPanelController(scene)
{
    protected override ProductGroupBtnController NewButton() => new StandardProductGroupBtnController(Scene);
}

public sealed class StandardSeriesButtonController(ICaptureScene scene) : SeriesButtonController(scene);

public sealed class StandardSubSeriesBtnController(ICaptureScene scene) : SubSeriesBtnController(scene);

public sealed class StandardProductGroupBtnController(ICaptureScene scene) : ProductGroupBtnController(scene);
