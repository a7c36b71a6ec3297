/*
 * Lists the sub-series of the chosen series and leads on to the product groups of the one pressed.
 * Nothing is fetched at this level: the groups come with each sub-series, so its button can be
 * pressed at once.
 */
using Avalonia.Controls;
using Halvo.Core.DataBean;

namespace Halvo.Tools.Thumbnails.Panels;

public class SubPanelController(ICaptureScene scene) : CapturePanel("Sub-series")
{
    public Panel subPanel => View.rows;

    protected ICaptureScene Scene => scene;

    protected override CapturePanel Previous => scene.seriesPanel;

    /// <summary>
    /// Appends to the rows that are there, so the panel must have been cleared first; BackClicked
    /// does that on the way out.
    /// </summary>
    public void SetPanel(List<SubSeries> list)
    {
        foreach (var subSeries in list)
        {
            var button = NewButton();
            subPanel.Children.Add(button);
            button.SetUp(subSeries.code, subSeries.name, subSeries.productGroups);
        }
    }

    protected virtual SubSeriesBtnController NewButton() => new(scene);
}

public class SubSeriesBtnController(ICaptureScene scene) : CaptureButton
{
    public List<ProductGroup> productGroup { get; private set; } = [];

    public void SetUp(string id, string name, List<ProductGroup> list)
    {
        Label(id, name);
        productGroup = list;
    }

    public override void ButtonClicked()
    {
        (scene.currentSubSeriesCode, scene.currentSubSeriesName) = (id, title);
        scene.subPanel.Hide();
        scene.productGroupPanel.Show();
        scene.productGroupPanel.SetPanel(productGroup);
    }
}
