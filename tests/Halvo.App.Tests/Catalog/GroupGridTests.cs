/*
 * Checks the catalogue's first page, where a side bar of series parts and a grid of product groups
 * follow each other, and two other views of the same data. SeriesOf builds made-up series that are
 * handed straight to the controls, so the sizes of the parts do not depend on the server. Home and
 * Highlighted read the state that the tests compare after taps and wheel turns.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.App.Catalog.Alternatives;
using Halvo.App.Catalog.Groups;
using Halvo.Core.DataBean;
using Halvo.Engine.Assets;
using Halvo.Engine.Graphics;

namespace Halvo.App.Tests.Catalog;

public sealed class GroupGridTests : CatalogTest
{
    private static ProductGroupSelectorController Home => Controller.homePanel;

    private static string? Highlighted => Home.sidePanelController.currentlySelected?.buttonTitle.Text;

    [Theory]
    [InlineData(432, 2)]
    [InlineData(1000, 4)]
    public void The_side_bar_and_the_grid_follow_each_other_at_any_width(int width, int cellsPerRow)
    {
        App.Tap("Exterior").Settle();
        // The parts hold 3, 0, 41, 20 and 1 groups, 65 in all, yet at most 20 cards may be visible
        // below. The empty part must not upset the match between bar and grid.
        Home.DisplaySeriesInfo(SeriesOf(("Odd ones", 3), ("None", 0), ("Many", 41), ("Third", 20), ("Last", 1)));
        App.Window.Width = width;
        App.Settle().Screenshot($"catalog-groups-{width}");
        Assert.Equal(cellsPerRow, Home.groupGrid.CellsPerRow);
        Assert.Equal("Odd", Highlighted);
        Assert.InRange(App.VisibleControls.OfType<ProductGroupButtonView>().Count(), 4, 20);

        App.Tap(App.Find<SidePanelButtonController>("Third"));
        // Looks at each of 40 frames, since the scroll towards Third passes other parts and the
        // highlight must not flicker to them on the way.
        for (var frame = 0; frame < 40; frame++, App.World.Step())
            Assert.Equal("Third", Highlighted);
        Assert.Equal(0, App.Find<SubSeriesHeaderView>("Third").TranslatePoint(default, Home.groupGrid)!.Value.Y, tolerance: 1);

        var middle = App.CentreOf(Home.groupGrid);
        // Third's header stood at the top edge, so one notch up brings the end of Many there.
        App.Wheel(middle, 1);
        Assert.Equal("Many", Highlighted);
        // Far more than the grid can scroll. At its end the last part is highlighted, wherever its
        // header has come to stand.
        App.Wheel(middle, -200);
        Assert.Equal("Last", Highlighted);
        App.Tap("Last 1").Shows("Last 1").Lacks("Third");
    }

    [Fact]
    public void A_late_thumbnail_does_not_land_on_a_card_that_shows_another_group_by_then()
    {
        var (late, cached) = (Texture2D.Solid(Color.Black), Texture2D.Solid(Color.White));
        AssetService.Current.Bundled.Add("Assets/Data/ProductThumbnails/catalog/9001.jpg", late);
        AssetService.Current.Bundled.Add("Assets/Data/ProductThumbnails/catalog/9002.jpg", cached);
        var card = new CatalogHomeCellViewsHolder();
        // Showing 9002 once and settling loads its picture, so that it is at hand when the card
        // comes back to it.
        card.Show(new ProductGroup { code = "9002" });
        App.Settle();

        card.Show(new ProductGroup { code = "9001" });
        Assert.Null(card.Picture);
        // No frame has run since 9001 was asked for, so its picture is still on the way when the
        // card changes group again.
        card.Show(new ProductGroup { code = "9002" });
        App.Settle();
        Assert.Same(cached, card.Picture);
    }

    [Fact]
    public void The_other_views_of_a_series_open_the_group_that_is_tapped()
    {
        var series = SeriesOf(("First", 3), ("Second", 1));
        App.Tap("Exterior").Settle();
        var (list, grid) = (new ProductGroupSelectorListAdapter(), new SubseriesWithProductGroup());
        var host = Show(new Decorator());
        // Both views get their data before they are in the window and have to show it once they
        // are attached.
        list.DisplayData(series);
        grid.DisplayData(series);

        host.Child = list;
        App.Shows("About First").Tap("Second 1");
        Assert.Equal("Second 1", Controller.headerText.label.Text);

        host.Child = grid;
        App.Lacks("About First").Tap("First 3");
        Assert.Equal("First 3", Controller.headerText.label.Text);
    }

    /// <summary>
    /// Numbers the groups within each part: ("Second", 1) gives "Second 1", and a count of 0 gives
    /// a part with no groups.
    /// </summary>
    private static Series SeriesOf(params (string Name, int Groups)[] parts) => new()
    {
        subSeries =
        [
            .. parts.Select(part => new SubSeries
            {
                name = part.Name,
                description = $"About {part.Name}",
                productGroups = [.. Enumerable.Range(1, part.Groups).Select(n => new ProductGroup { name = $"{part.Name} {n}" })],
            }),
        ],
    };
}
