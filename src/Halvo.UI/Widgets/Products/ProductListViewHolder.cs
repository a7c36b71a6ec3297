/*
 * Shows one card at a time and passes a tap on to the adapter. The adapter registers itself and
 * calls Setup whenever it binds the cell, and a picture that arrives later comes in through
 * ChangeTexture.
 */
using Halvo.Engine.Graphics;
using Halvo.UI.Widgets.Lists;
using static Halvo.UI.Widgets.Products.ProductListModel;

namespace Halvo.UI.Widgets.Products;

/// <summary>A cell of the product grid, which shows one card after another as the grid scrolls.</summary>
public sealed class ProductListViewHolder : PictureCard
{
    private ProductListGridAdapter? listAdapter;
    private int cardIndex;

    public ProductListModel? Card { get; private set; }

    public void RegisterListAdapter(ProductListGridAdapter adapter) => listAdapter = adapter;

    public void Setup(ProductListModel card, int index)
    {
        (Card, cardIndex) = (card, index);
        Caption = card.label;
        // Assigned even when null, so that the picture of the card shown before does not linger.
        Picture = card.thumbnailImage;
        IsSelected = card.isSelected;
        IsLoading = card.loading;
        Icon = card.buttonType switch
        {
            ButtonType.Clear => "ban",
            ButtonType.GotoPage => "plus",
            _ => null,
        };
    }

    public void ChangeTexture(Texture2D? texture) => (Picture, IsLoading) = (texture, false);

    protected override void OnClick()
    {
        base.OnClick();
        // A cell that has not been set up yet has no card, and its tap goes nowhere.
        if (Card is not null)
            listAdapter?.OnItemClicked(cardIndex, Card.buttonType);
    }
}
