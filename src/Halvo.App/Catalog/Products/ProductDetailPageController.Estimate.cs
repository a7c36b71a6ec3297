/*
 * Leads an estimate from the size panel to the price panel, with steps back to the size and a
 * reset of both.
 */
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Catalog.Products;

public sealed partial class ProductDetailPageController
{
    public required EnterSizePanel enterSizePanel { get; init; }

    public required EstimatePriceController estimatePanelController { get; init; }

    public void OpenSizePanel()
    {
        if (currentViewingProduct is not { unitPrice: var price })
            return;

        // The callback holds the price read at this click, so the price panel gets that one
        // together with the size entered later.
        enterSizePanel.OpenPanel((width, height, unit) => estimatePanelController.OpenEstimatePanel(width, height, price, unit));
    }

    public void EditSize()
    {
        estimatePanelController.Hide();
        enterSizePanel.Show();
    }

    public void ClosePricePanel()
    {
        enterSizePanel.Reset();
        estimatePanelController.Reset();
    }
}
