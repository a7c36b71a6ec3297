using Avalonia;
using Avalonia.Controls;
using Halvo.App.Catalog;
using Halvo.App.Catalog.Products;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.UI.Widgets.Lists;

namespace Halvo.Driver;

/// <summary>Walks through every product of the catalogue, by taps, the wheel and Escape.</summary>
public sealed class CatalogTour(AppDriver app)
{
    private const int MostWheelTurns = 50;

    public static ProductDetailPageController Page => CatalogController.Instance.productDetailPage;

    /// <summary>The product's page has stopped waiting, and shows a picture.</summary>
    public static bool IsGlassWhole => Page is { IsShown: true, currentViewingProduct: not null, preview.Picture: not null }
        && !CatalogController.Instance.loadingPanel.IsShown;

    /// <summary>Gives the place of each product's card in turn. The caller taps it and leaves the product's page open.</summary>
    public IEnumerable<Point> Cards()
    {
        app.Tap("Catalog").WaitForScene(Scene.Catalog).Tap("All products").Settle();
        var catalog = CatalogController.Instance;
        foreach (var tab in catalog.homePanel.seriesSelector.Buttons.ToList())
        {
            app.Tap(tab).Settle();
            foreach (var group in catalog.homePanel.groupGrid.Data.Select(cell => cell.data).OfType<ProductGroup>().ToList())
            {
                app.Tap(ScrollTo(group.name)).Settle();
                foreach (var product in group.products!)
                {
                    yield return ScrollTo(product.name);
                    app.Escape();
                }

                app.Escape();
            }
        }
    }

    private Point ScrollTo(string caption)
    {
        var middle = new Rect(app.Window.ClientSize).Center;
        for (var turns = 0; turns < MostWheelTurns && !app.VisibleControls.Any(IsWanted); turns++)
            app.Wheel(middle, -2);
        return app.CentreOf(app.Find<PictureCard>(caption));

        bool IsWanted(Control control) => control is PictureCard card && card.Caption == caption;
    }
}
