/*
 * Fills and toggles the details area of the page, working on the view that the controller owns.
 * The controller calls Init and SetSaved for each product, and a click on the save button goes
 * back to the controller, which does the writing.
 */
using Avalonia.Automation;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;

namespace Halvo.App.Catalog.Products;

/// <summary>The part of the product page under the glass: price, description and the save toggle.</summary>
public sealed class ProductDetailView
{
    private readonly ProductDetailPageController controller;

    public ProductDetailView(ProductDetailPageController controller)
    {
        this.controller = controller;
        View.saveButton.OnClick(OnSavedButtonClick);
    }

    public bool IsShown { get => View.details.IsVisible; set => View.details.IsVisible = value; }

    private ProductDetailPageView View => controller.View;

    public void Init(float price, string? productDetail)
    {
        ResetScrollViewPos();
        View.productDetailText.Text = productDetail;
        // A blank description is hidden, so it takes no room in the layout.
        View.productDetailText.IsVisible = !string.IsNullOrWhiteSpace(productDetail);
        View.priceText.Text = Figures.PerSquareFoot(price);
    }

    public void SetSaved(bool isSaved)
    {
        View.saveButton.activeDefault = isSaved;
        View.saveButton.SetActiveState(isSaved);
        // The accessible name tells what a click will do, so a saved product reads as "unsave".
        View.saveButton.Bind(AutomationProperties.NameProperty, TrExtension.Of(isSaved ? "product_unsave" : "product_save"));
    }

    public void OnSavedButtonClick()
    {
        var saving = !View.saveButton.CurrentlyActive;
        // The button follows the result of the write. On an unsaved product saving is true; if the
        // write fails, SetSaved gets false and the button stays unsaved.
        SetSaved(controller.SaveProductToFavorite(saving) ? saving : !saving);
    }

    public void ResetScrollViewPos() => View.pageScroll.ScrollToHome();
}
