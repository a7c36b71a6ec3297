/*
 * Browses the catalogue while the server's address points where nothing answers, then restores the
 * address and retries. Each step swaps the LocalHost setting of the running World, taps, and
 * checks that the page tells an unreachable server from a failed load. The steps go one level
 * deeper each time, so a retry must succeed before the next tap can find its target.
 */
using Halvo.App.Catalog;

namespace Halvo.App.Tests.Catalog;

/// <summary>A server that gives no answer at all while the catalogue is browsed.</summary>
public sealed class CatalogNoAnswerTests : CatalogTest
{
    private const string Nowhere = "http://127.0.0.1:9/api/v1/";
    private const string Unreachable = "We cannot reach the server";

    [Fact]
    public void Every_level_and_the_product_say_that_the_server_cannot_be_reached_and_try_again()
    {
        var served = App.World.Settings["LocalHost"]!;
        App.Tap("Interior");
        foreach (var (tap, result) in new[]
        {
            ("Bathroom", "Clear Float"),
            ("Atelier", "Tessaline Clear"),
            ("Tessaline Clear", "Glacier"),
        })
        {
            // The setting changes while the application runs, so the address has to be read again
            // for each request, not once at the start.
            App.World.Settings["LocalHost"] = Nowhere;
            App.Tap(tap).Shows(Unreachable, "Try again").Lacks("We could not load this");
            App.Screenshot($"catalog-unreachable-{tap}");

            App.World.Settings["LocalHost"] = served;
            App.Tap("Try again").Shows(result).Lacks(Unreachable);
        }

        App.World.Settings["LocalHost"] = Nowhere;
        App.Tap("Glacier").Shows(Unreachable, "Try again").Lacks("We could not load this product.");
        Assert.False(App.Sees("Dismiss"));
        // The page itself says so, in the details' place: no alert that would leave it blank once closed.
        Assert.Null(App.Window.Views.TopDialog);
        Assert.True(CatalogController.Instance.productDetailPage.View.status.IsEffectivelyVisible);
        App.Screenshot("catalog-product-unreachable");

        App.World.Settings["LocalHost"] = served;
        App.Tap("Try again").WaitUntil(() => CatalogTour.IsGlassWhole, "Glacier").Shows("2,850 / ft²");
        // The failed attempt and the retry together leave a single history row.
        Assert.Equal(["Glacier"], History);
    }
}
