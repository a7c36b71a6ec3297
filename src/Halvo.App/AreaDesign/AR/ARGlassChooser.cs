/*
 * Keeps the panel's glass in step with what is picked in the library selector. No product gives
 * clear glass and an own design shows at once, while a catalogue product shows only after its
 * details have been fetched. The awaited product ties a reply to the latest choice, so late
 * replies are dropped.
 */
using Halvo.App.AreaDesign.Chooser;
using Halvo.Core.API;
using Halvo.Core.API.Catalog;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Meshes;

namespace Halvo.App.AreaDesign.AR;

/// <summary>Puts the glass chosen from the library on the AR panel: a saved catalogue product, or an own design.</summary>
public sealed class ARGlassChooser : Component
{
    private readonly ProductDetailJSONParser parser = new();
    /// <summary>
    /// Handed back to the selector when it is opened again, so it knows the last choice.
    /// </summary>
    private FromLibrarySelectionDetail selection = FromLibrarySelectionDetail.None;
    /// <summary>
    /// The product whose details are on their way; null when no reply is expected.
    /// </summary>
    private Product? awaited;

    public required FromLibraryProductSelector productSelectorPanel { get; init; }

    public required PanelGlass panelGlass { get; init; }

    /// <summary>The glass on the panel and whether it comes from the catalogue; none for the plain clear glass.</summary>
    public (Product Product, bool IsCatalog)? Chosen { get; private set; }

    public void OpenPanel() => productSelectorPanel.OpenPanel(selection, null);

    public void Choose(Product? product, FromLibrarySelectionDetail chosen)
    {
        selection = chosen;
        // Cancels an earlier request's claim, whatever kind of choice follows.
        awaited = null;
        if (product is null)
            Display(null);
        else if (chosen.source == FromLibrarySelectionSource.Library)
            Display((product, false));
        else
            RequestDetails(product);
    }

    protected override void OnStart()
    {
        productSelectorPanel.Hide();
        productSelectorPanel.onNewProductSelected += Choose;
        panelGlass.Show(null);
    }

    private void Display((Product Product, bool IsCatalog)? glass)
    {
        Chosen = glass;
        panelGlass.Show(glass?.Product);
    }

    private void RequestDetails(Product product)
    {
        awaited = product;
        GetProductDetailAPI.Instance.GetProductDetail(new(product.id), this.WhileAlive((code, message, details) =>
        {
            // If A is chosen and then B before A's reply, awaited is B, and the reply for A ends
            // here.
            if (awaited != product)
                return;

            awaited = null;
            // The parser fills in the product it is given, so that same object is displayed and
            // the out value is dropped. On any failure the glass shown before stays on the panel.
            if (code == StatusCode.Ok && details is not null && details.TryRead<Product>(json => parser.InjectProductDetail(json, product), out _))
                Display((product, true));
            else
                Main.Instance.AlertDialogManager.DisplayError(Texts.Get("alert_fail_load_product"));
        }));
    }
}
