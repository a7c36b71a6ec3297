/*
 * Opens a product from outside the catalogue, as the library and the search do, and follows the
 * way back. The tests call GameSceneManager directly and then drive the page with taps and Escape.
 * A recorder stands in for the library scene and notes each return in a list.
 */
using Halvo.App.Catalog;
using Halvo.App.Navigation;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.App.Tests.Catalog;

/// <summary>A product that another scene has opened.</summary>
public sealed class LinkedProductTests : CatalogTest
{
    /// <summary>
    /// Carries only a name and an id. The price that the tests look for comes from the server,
    /// asked by this id.
    /// </summary>
    private readonly Product clear = new("Clear 6 mm") { id = 1050 };

    private static GameSceneManager Scenes => Main.Instance.GameSceneManager;

    [Fact]
    public void Back_returns_to_the_product_from_wherever_its_page_led_and_then_to_the_other_scene_once()
    {
        var returns = new List<bool>();
        SceneManager.Register(nameof(Scene.Library), scene => scene.AddChild(new ReturnRecorder(returns)));
        Scenes.LoadSavedProduct(clear, isHistory: true);
        App.Shows("450 / ft²").Lacks("Home").Wheel(App.CentreOf(Page.View.priceText), -6);
        Open("Clear Laminated");

        Controller.ProductDetailStartConfirmingForm();
        App.Lacks("920 / ft²").Tap("Full screen").Escape();
        // Full screen was entered from the form, so leaving it leads back to the form, and one
        // more Escape to the product.
        Assert.Equal(CatalogController.UIState.ConfirmingReqeust, Controller.currentUIState);
        App.Escape().Shows("920 / ft²").Tap("Full screen").Escape();

        Controller.ProductDetailStartConfirmingForm();
        Page.OnRequestSent();
        App.Shows("Your request has been sent.").Screenshot("catalog-request-sent");

        Controller.OnBackPressed();
        // Two calls with no wait between them, yet the recorder may hold a single entry. Its true
        // is the isHistory passed to LoadSavedProduct.
        Controller.OnBackPressed();
        App.WaitForScene(Scene.Library).Settle();
        Assert.Equal([true], returns);
    }

    [Fact]
    public void A_product_still_loading_from_an_earlier_visit_is_shown_when_it_arrives()
    {
        using (App.Server.Faults.Hold(Details))
        {
            Scenes.ShowProductDetailFromSearch([clear], clear, 0, "clear");
            App.Shows("Loading", "Full screen").Escape().WaitForScene(Scene.Home).Shows("Home");
            // The first request is still held, so this visit must wait for that answer and not
            // send another.
            Scenes.ShowProductDetailFromSearch([clear], clear, 0, "clear");
            App.WaitForScene(Scene.Catalog);
        }

        App.Shows("450 / ft²");
        Assert.Equal(["1050"], Asked(Details));
    }

    private sealed class ReturnRecorder(List<bool> returns) : Activity, ILibraryActivity
    {
        public override string pageName => "Library";

        public bool skipIniting { get; set; }

        public void CameBackFromViewingProductInCatalog(bool isHistory) => returns.Add(isHistory);

        public void ArriveAtAreaDesigns() { }
    }
}
