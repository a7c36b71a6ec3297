/*
 * Lists a room's series and leads on to the sub-series of the one pressed. Add labels a series at
 * once if its sub-series are there, and otherwise lets the scene fill it first.
 */
using Avalonia.Controls;
using Halvo.Core.DataBean;

namespace Halvo.Tools.Thumbnails.Panels;

public class SeriesPanelController(ICaptureScene scene) : CapturePanel("Series")
{
    public Panel seriesPanel => View.rows;

    protected ICaptureScene Scene => scene;

    protected override CapturePanel Previous => scene.roomPanel;

    public static void SetUpButton(SeriesButtonController button, Series item) =>
        button.SetUp(item.code, item.name, item.subSeries ?? []);

    public virtual void SetPanel(List<Series> list) => list.ForEach(Add);

    protected virtual SeriesButtonController NewButton() => new(scene);

    protected virtual void Add(Series series)
    {
        var button = NewButton();
        seriesPanel.Children.Add(button);
        // Null and an empty list both count as not loaded yet. If the filled series still has
        // none, its button is enabled all the same and opens an empty panel.
        if (series.subSeries is { Count: > 0 })
            SetUpButton(button, series);
        else
            scene.FillSeriesInfo(series, filled => SetUpButton(button, filled));
    }
}

public class SeriesButtonController(ICaptureScene scene) : CaptureButton
{
    public List<SubSeries> subSeries { get; private set; } = [];

    public void SetUp(string id, string name, List<SubSeries> list)
    {
        Label(id, name);
        subSeries = list;
    }

    public override void ButtonClicked()
    {
        (scene.currentSeriesCode, scene.currentSeriesName) = (id, title);
        // Hidden but not cleared, so the rows are still there when the user comes back.
        scene.seriesPanel.Hide();
        scene.subPanel.Show();
        scene.subPanel.SetPanel(subSeries);
    }
}
