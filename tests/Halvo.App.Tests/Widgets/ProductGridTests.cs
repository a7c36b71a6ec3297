/*
 * Shows a product grid in the running application and checks its taps, notices, cell reuse, scroll
 * position and thumbnails. The grid reports selections into the heard list, and callbacks given to
 * DisplayData write there too, so the list shows which events came and in what order. Tests pass
 * generated products to DisplayData, let the application settle and then look at the visible
 * cells. Pictures or decoders are registered before the grid is shown, because the cells ask for
 * their pictures as soon as they are laid out.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;
using Halvo.Core.DataBean;
using Halvo.Engine.Assets;
using Halvo.Engine.Graphics;
using Halvo.UI.Widgets.Products;

namespace Halvo.App.Tests.Widgets;

public sealed class ProductGridTests : WidgetTest
{
    private readonly ProductListController grid;
    private readonly List<string> heard = [];

    public ProductGridTests()
    {
        grid = new ProductListController { showSelectedMark = true };
        grid.onItemSelect += (product, index) => heard.Add($"{product.name} at {index}");
    }

    /// <summary>
    /// Evaluated anew at each use, so after a scroll or a new list it gives the cells visible then.
    /// </summary>
    private IEnumerable<ProductListViewHolder> Cells => App.VisibleControls.OfType<ProductListViewHolder>();

    private IEnumerable<string?> Marked => Cells.Where(cell => cell.IsSelected).Select(cell => cell.Caption);

    [Fact]
    public void Taps_count_products_and_not_the_cards_around_them()
    {
        // The product at index 0 is marked from the start, but this raises no selection event:
        // "Glass 0 at 0" is missing from what is heard at the end.
        Show(grid).DisplayData(Products(3), 0, () => heard.Add("clear"), onGotoSomething: () => heard.Add("more"));
        App.Settle();
        Assert.Equal(["Glass 0"], Marked);

        App.Tap("Glass 2").Tap("Add more");
        Assert.Equal(["Glass 2"], Marked);

        App.Tap("Clear Glass");
        Assert.Empty(Marked);

        // Without the mark a tap still selects: the last entry heard is "Glass 1 at 1", while no
        // cell is marked.
        grid.showSelectedMark = false;
        grid.DisplayData(Products(3), 1);
        App.Tap("Glass 1");
        Assert.Empty(Marked);
        Assert.Equal(["Glass 2 at 2", "more", "clear", "Glass 1 at 1"], heard);
    }

    [Fact]
    public void A_list_that_is_loading_failed_or_empty_says_so()
    {
        Show(grid).DisplayData(Products(3));
        grid.ShowLoading();
        App.Shows("Loading").Lacks("Glass 0");

        // The retry shows an empty list, which must call onFinish as well. The list of one product
        // after it has no callback, so "finished" is heard once.
        grid.ShowFailed(retry: () => grid.DisplayData([], onFinish: () => heard.Add("finished")));
        App.Tap("Try again").Shows("Nothing here yet").Lacks("Try again");

        grid.DisplayData(Products(1));
        App.Shows("Glass 0").Lacks("Nothing here yet");
        Assert.Equal(["finished"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_list_has_few_cells_and_the_keyboard_walks_through_it(bool insideScrollingPage)
    {
        grid.DisplayData(Products(5000));
        // A ScrollViewer measures its content with unbounded height. The grid must not answer that
        // by making a cell for each of the 5000 products.
        Show<Control>(insideScrollingPage ? new ScrollViewer { Content = grid } : grid);

        App.Tap("Glass 0");
        // The tap leaves the focus on the first card, so 25 steps lead to index 25. With at most
        // 14 cells in existence, that card can only be reached if cells are reused and the list
        // scrolls along.
        for (var step = 0; step < 25; step++)
            App.Press(PhysicalKey.Tab);
        App.Press(PhysicalKey.Enter).Lacks("Glass 0");

        Assert.Equal(["Glass 0 at 0", "Glass 25 at 25"], heard);
        Assert.InRange(grid.GetVisualDescendants().OfType<ProductListViewHolder>().Count(), 6, 14);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_position_is_restored_together_with_its_list(bool whileShown)
    {
        Show(grid).DisplayData(Products(500));
        App.Settle().Wheel(new Point(100, 300), -200);
        // Sorted, because reused cells need not stand in the tree in the order of their products.
        var (position, seen) = (grid.GetNormalizePosition(), Cells.Select(cell => cell.Caption).Order().ToList());

        // The list of two products comes in between so that the old position cannot simply be left
        // over.
        grid.DisplayData(Products(2));
        App.Settle();
        // When whileShown is false, the list and its position are set on a hidden grid, and must
        // take effect once it is visible again.
        grid.IsVisible = whileShown;
        grid.DisplayData(Products(500));
        // Set right after the data and before any layout of the 500 products, so the grid has to
        // keep the position until it can scroll there.
        grid.SetNormalizePosition(position);
        App.Settle();
        grid.IsVisible = true;
        App.Settle();

        Assert.InRange(position, 0.1, 0.9);
        Assert.Equal(seen, Cells.Select(cell => cell.Caption).Order());

        grid.ScrollToTop(smooth: true);
        App.Wait(0.4f);
        Assert.Equal(0, grid.GetNormalizePosition());
    }

    [Fact]
    public void A_late_thumbnail_lands_only_on_its_own_card()
    {
        var products = Products(100);
        var pictures = products.ToDictionary(product => product.name, _ => new Texture2D(2, 2));
        foreach (var product in products)
            AssetService.Current.Bundled.Add($"Assets/Data/ProductThumbnails/products/{product.id}.jpg", pictures[product.name]);

        // Within one frame the cells ask for the first pictures and are then given to other cards.
        Show(grid).DisplayData(products);
        grid.UpdateLayout();
        Assert.All(Cells, cell => Assert.True(cell.IsLoading));
        grid.DisplayData(products[..2], onClearSelection: () => { });
        App.Settle();

        // Two products and the clear card. The caption of the clear card is no key in the
        // dictionary, so the lookup gives null and the card must have no picture.
        Assert.Equal(3, Cells.Count());
        Assert.All(Cells, cell => Assert.Same(pictures.GetValueOrDefault(cell.Caption!), cell.Picture));
        Assert.DoesNotContain(Cells, cell => cell.IsLoading);
    }

    [Fact]
    public void A_card_asks_for_its_picture_once_however_often_it_is_shown()
    {
        // Products of the demo catalogue, whose pictures come in a package from the server.
        List<Product> products =
        [
            .. new[] { 1002, 1003, 1004, 1006, 1007, 1008, 1020, 1021, 1022, 1023, 1024, 1025, 1026, 1027, 1028, 1030 }
                .Select(id => new Product($"Glass {id}") { id = id }),
        ];
        var asked = new List<string>();
        // The name is noted inside the returned function, so the list counts decodings that really
        // run, one entry for each.
        AssetService.Current.Decoders.AddRecipe<Texture2D>(file => Task.FromResult<Func<Texture2D?>>(() =>
        {
            asked.Add(file.Name);
            return Texture2D.Decode(file.Bytes);
        }));

        // Marking a card shows every cell again while the first pictures are still on their way.
        Show(grid).DisplayData(products);
        grid.UpdateLayout();
        grid.gridAdapter.MakeItemSelected(1);
        // Scrolling away and back shows the first cards a second time, which must not ask for
        // their pictures again.
        App.Settle().Wheel(new Point(100, 300), -40).Settle().Wheel(new Point(100, 300), 40).Settle();

        var pictured = grid.gridAdapter.Data.Where(card => card.thumbnailImage is not null).ToList();
        // A picture asked for twice would make the second list longer. D6 pads the id to six
        // digits, so 1002 is compared as "001002".
        Assert.Equal(pictured.Select(card => $"{card.data!.id:D6}").Order(), asked.Order());
        // At least 12 of the 16 products must have a picture, or the comparison above could pass
        // with two empty lists.
        Assert.InRange(pictured.Count, 12, products.Count);
        Assert.All(Cells, cell => Assert.False(cell.IsLoading));
    }

    /// <summary>
    /// Name and id share the index: "Glass 5" has the id 900005, which is also the file name of its
    /// thumbnail.
    /// </summary>
    private static List<Product> Products(int count) =>
        [.. Enumerable.Range(0, count).Select(index => new Product($"Glass {index}") { id = 900_000 + index })];
}
