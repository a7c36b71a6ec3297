using Halvo.UI.Widgets.Layers;

namespace Halvo.App.Requests;

// The row of page dots, which lead back to the pages done, never forward.
public abstract partial class RequestWizard<TForm, TInputs>
{
    public LayerIndexPanelView layerIndexPanel => View.layerIndexPanel;

    protected override void OnStart() => layerIndexPanel.onLayerButtonClicked += CallPage;

    private partial void ShowDots(int pageNumber)
    {
        layerIndexPanel.SetCurrentIndex(pageNumber, completedPage);
        layerIndexPanel.SetMaximumLayerCount(pageNumber + 1);
    }
}
