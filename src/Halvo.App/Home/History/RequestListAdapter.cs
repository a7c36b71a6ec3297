using System.Globalization;
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.History;

/// <summary>
/// One list of the history: a row for each request, in the order received, and the list's notice in its place while it
/// has none. Rows are reused as the list scrolls.
/// </summary>
public abstract class RequestListAdapter<TRequest, THolder>
    where TRequest : ProductRequest
    where THolder : RequestViewHolder, new()
{
    private readonly ItemsControl list;
    private readonly string emptyKey;
    private readonly List<RequestRowModel> rows = [];
    private readonly HashSet<THolder> shownRows = [];

    protected RequestListAdapter(ItemsControl list, ListStatusView emptyRequestNotice, string emptyKey)
    {
        (this.list, this.emptyRequestNotice, this.emptyKey) = (list, emptyRequestNotice, emptyKey);
        list.ItemTemplate = new FuncDataTemplate<RequestRowModel>((_, _) => CreateViewsHolder().View, supportsRecycling: true);
    }

    public required RequestHistoryPageController historyPageController { get; init; }

    /// <summary>Says that the list has nothing to show, is on its way, or could not be had.</summary>
    public ListStatusView emptyRequestNotice { get; }

    public IReadOnlyList<RequestRowModel> Data => rows;

    /// <summary>The rows that are in the window.</summary>
    protected IEnumerable<THolder> ShownRows => shownRows;

    /// <summary>Rebuilds the rows from the requests, in the order received.</summary>
    public void GenerateGrid(IEnumerable<TRequest> data)
    {
        emptyRequestNotice.Hide();
        SetItems(data.Select(request => new RequestRowModel(request)));
    }

    public void ShowEmptyRequest() => emptyRequestNotice.ShowEmpty(emptyKey);

    public void AddItemsAt(int index, IEnumerable<RequestRowModel> items)
    {
        rows.InsertRange(index, items);
        Refresh();
    }

    public void RemoveItemsFrom(int index, int count)
    {
        rows.RemoveRange(index, count);
        Refresh();
    }

    public void SetItems(IEnumerable<RequestRowModel> items)
    {
        var kept = items.ToList();
        rows.Clear();
        AddItemsAt(0, kept);
    }

    /// <summary>Adds the requests of a further page at the end.</summary>
    public void OnDataRetrieved(IEnumerable<RequestRowModel> items) => AddItemsAt(rows.Count, items);

    protected THolder CreateViewsHolder()
    {
        var row = new THolder();
        row.View.DataContextChanged += (_, _) => UpdateViewsHolder(row);
        row.View.AttachedToVisualTree += (_, _) => shownRows.Add(row);
        row.View.DetachedFromVisualTree += (_, _) => shownRows.Remove(row);
        return row;
    }

    /// <summary>Shows the row's request, and asks for its thumbnail the first time that the request is shown.</summary>
    protected void UpdateViewsHolder(THolder row)
    {
        if (row.View.DataContext is not RequestRowModel model)
            return;

        var product = model.bareProduct;
        var code = product.id.ToString(CultureInfo.InvariantCulture);
        var name = string.IsNullOrEmpty(product.name) ? Texts.Get("history_own_design") : product.name;
        Setup(row, (TRequest)model.request, code, name, model.thumbnailImage);
        if (model.thumbnailImage is not null)
            return;

        historyPageController.RequestThumbnail(product, model.isCatalog, historyPageController.WhileAlive<Texture2D>(picture =>
        {
            model.thumbnailImage = picture;
            if (row.dataCode == code)
                row.ChangeTexture(picture);
        }));
    }

    protected abstract void Setup(THolder row, TRequest request, string dataCode, string productName, Texture2D? thumbnail);

    private void Refresh() => list.ItemsSource = rows.ToList();
}

public sealed class SampleRequestListAdapter(ItemsControl list, ListStatusView emptyRequestNotice)
    : RequestListAdapter<SampleRequest, SampleRequestViewHolder>(list, emptyRequestNotice, "history_no_samples")
{
    protected override void Setup(
        SampleRequestViewHolder row, SampleRequest request, string dataCode, string productName, Texture2D? thumbnail) =>
        row.Setup(dataCode, productName, request.amount, request.requestDate, request.status, thumbnail);
}

public sealed class QuotationRequestListAdapter(ItemsControl list, ListStatusView emptyRequestNotice)
    : RequestListAdapter<QuotationRequest, QuotationRequestViewHolder>(list, emptyRequestNotice, "history_no_quotations")
{
    /// <summary>Moves on the countdowns of the rows in the window.</summary>
    public void UpdateCountdowns(DateTime nowUtc)
    {
        foreach (var row in ShownRows)
            row.UpdateCountdownText(nowUtc);
    }

    protected override void Setup(
        QuotationRequestViewHolder row, QuotationRequest request, string dataCode, string productName, Texture2D? thumbnail)
    {
        row.Setup(dataCode, productName, request.requestDate, request.status, thumbnail, request.quotationNo, request.price);
        row.UpdateCountdownText(Halvo.Engine.Time.Clock.GetUtcNow().UtcDateTime);
    }
}
