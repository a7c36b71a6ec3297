/*
 * Builds the cards of a product grid and answers taps on them. GenerateGrid stores the two
 * callbacks, lets CardsFor turn them and the products into cards, and marks the selected one.
 * UpdateCell then binds a card to a cell and asks the controller for its picture, which may arrive
 * after the cell has moved on. Indexes from outside count products, while those in here count
 * cards, and LeadingCards converts between them.
 */
using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.UI.Widgets.Lists;
using Halvo.UI.Widgets.Panels;
using static Halvo.UI.Widgets.Products.ProductListModel;

namespace Halvo.UI.Widgets.Products;

/// <summary>Turns a list of products into cards, and fetches a card's thumbnail when it first comes into sight.</summary>
public sealed class ProductListGridAdapter(ProductListController productListController, ListStatusView noDataPanel)
    : ListAdapter<ProductListViewHolder, ProductListModel>
{
    private Action? onClearSelection;
    private Action? onGotoSomething;

    /// <summary>The card that carries the mark, or -1.</summary>
    public int selectedItemIndex => IndexOf(card => card.isSelected);

    private int LeadingCards => Data is [{ buttonType: ButtonType.Clear }, ..] ? 1 : 0;

    public void GenerateGrid(
        IReadOnlyList<Product> data, int selectedIndex, Action? onClearSelection, Action? onFinish, Action? onGotoSomething)
    {
        if (onClearSelection is null && data.Count == 0)
        {
            SetItems([]);
            noDataPanel.ShowEmpty();
        }
        else
        {
            noDataPanel.Hide();
            // CardsFor reads both callbacks from the fields, so they have to be stored before
            // SetItems; otherwise the cards would follow the previous list's callbacks.
            this.onClearSelection = onClearSelection;
            this.onGotoSomething = onGotoSomething;
            SetItems(CardsFor(data));
            // With a clear card in front, product 2 is card 3. A negative index becomes -1, which
            // matches no card and so removes the mark.
            MakeItemSelected(selectedIndex < 0 ? -1 : selectedIndex + LeadingCards);
        }

        onFinish?.Invoke();
    }

    public void ClearAndShowNoDataPanel(string text)
    {
        SetItems([]);
        noDataPanel.ShowMessage(text);
    }

    public void ScrollToTop(bool smooth)
    {
        if (smooth)
            SmoothScrollTo(0, seconds: 0.3f);
        else
            ScrollTo(0);
    }

    public void OnItemClicked(int index, ButtonType type)
    {
        switch (type)
        {
            case ButtonType.GotoPage:
                onGotoSomething?.Invoke();
                break;
            case ButtonType.Clear:
                MakeItemSelected(-1);
                onClearSelection?.Invoke();
                break;
            default:
                // Marked first: the page may answer with another list, in which this index means another product.
                MakeItemSelected(index);
                productListController.SelectItem(index - LeadingCards);
                break;
        }
    }

    public void MakeItemSelected(int index)
    {
        if (!productListController.showSelectedMark)
            return;

        foreach (var (i, card) in Data.Index())
            card.isSelected = i == index;
        RefreshCells();
    }

    protected override void UpdateCell(ProductListViewHolder cell, int index)
    {
        var card = Data[index];
        if (card.thumbnailImage is null && !card.loading)
            LoadTextureAsync(card);

        cell.RegisterListAdapter(this);
        cell.Setup(card, index);
    }

    private IEnumerable<ProductListModel> CardsFor(IReadOnlyList<Product> products)
    {
        // An empty list gets no clear card even when the callback is set, and LeadingCards is then
        // 0.
        if (onClearSelection is not null && products.Count > 0)
            yield return new() { label = Texts.Get(ProductListController.ClearCaptionKey), buttonType = ButtonType.Clear };
        foreach (var product in products)
            yield return new() { label = product.name, data = product };
        if (onGotoSomething is not null)
            yield return new() { label = Texts.Get("add_more"), buttonType = ButtonType.GotoPage };
    }

    private void LoadTextureAsync(ProductListModel card)
    {
        // Set before the request because the callback may run at once, as it does for the cards
        // without a product; set afterwards, the flag would stay true.
        card.loading = true;
        productListController.RequestThumbnail(card.data, card.label, texture =>
        {
            (card.thumbnailImage, card.loading) = (texture, false);

            // The cell that asked may show another card by now, and this card may lie in another cell.
            ShownCells.FirstOrDefault(cell => cell.Card == card)?.ChangeTexture(texture);
        });
    }
}
