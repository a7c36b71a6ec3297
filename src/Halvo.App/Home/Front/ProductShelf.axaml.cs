/*
 * Fills a row with up to six product cards from one kind of recommendation list. Fill first shows
 * blank cards, then replaces them with the products or with a notice when there are none. Taps
 * leave through ProductTapped, and the retry button repeats the last Fill.
 */
using Avalonia.Controls;
using Halvo.App.Dialogs;
using Halvo.App.Home.Products;
using Halvo.Core.DataBean;
using Halvo.Core.Loaders;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Lists;
using static Halvo.App.Home.Products.RecommendProductPageController;

namespace Halvo.App.Home.Front;

/// <summary>The first few products of a recommendation list, in a row.</summary>
public sealed partial class ProductShelf : UserControl
{
    private const int Capacity = 6;

    private readonly ProductThumbnailLoader thumbnails = new ProductThumbnailLoaderAssetPackageStrategy();
    private readonly LatestRequest request = new();
    /// <summary>
    /// Null until the first Fill, so the retry button does nothing before then. It keeps the page
    /// that Fill was given.
    /// </summary>
    private Action? retry;

    public ProductShelf()
    {
        InitializeComponent();
        retryButton.OnClick(() => retry?.Invoke());
    }

    public event Action<Product>? ProductTapped;

    public RecommendType Type { get; set; }

    public string TitleKey { get => title.key; set => title.key = value; }

    /// <summary>Nobody asked for this list, so a failure shows on the shelf and raises no alert.</summary>
    public void Fill(Component page)
    {
        retry = () => Fill(page);
        // Blank cards hold the row while the list loads and take neither taps nor focus. As the
        // row is not empty, they also hide an earlier notice.
        Show([.. Enumerable.Range(0, Capacity).Select(_ => new PictureCard { IsHitTestVisible = false, Focusable = false })]);
        Recommendations.Fetch(Type, page, request, inBackground: true, (products, code) =>
        {
            // Null products mean a failure and give an empty row, just as an empty list does. The
            // next two lines tell them apart: only a failure offers the retry button.
            Show([.. products?.Take(Capacity).Select(CardFor) ?? []]);
            noticeText.key = products is null ? ServerUnreachable.FailedListKey(code) : "list_empty";
            retryButton.IsVisible = products is null;
        });
    }

    private void Show(List<PictureCard> row)
    {
        cards.Children.Clear();
        cards.Children.AddRange(row);
        notice.IsVisible = row.Count == 0;
    }

    private PictureCard CardFor(Product product)
    {
        var card = new PictureCard { Caption = product.name };
        card.OnClick(() => ProductTapped?.Invoke(product));
        // The picture is set through a callback, so the card can be returned and shown without
        // waiting for it.
        thumbnails.GetProductThumbnail(product, picture => card.Picture = picture);
        return card;
    }
}
