using System.Globalization;
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Widgets.Lists;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.History;

/// <summary>
/// One list of the history: a row for each request, in the order received, and the list's notice in its place while it
/// has none. Rows are reused as the list scrolls.
/// </summary>
public abstract class RequestListAdapter<TRequest, THolder>(string emptyKey) : ListAdapter<THolder, RequestRowModel>(CellLayout.Rows)
    where TRequest : ProductRequest
    where THolder : RequestViewHolder, new()
{
    public RequestHistoryPageController historyPageController { get; set; } = null!;

    /// <summary>Says that the list has nothing to show, is on its way, or could not be had.</summary>
    public ListStatusView emptyRequestNotice { get; set; } = null!;

    /// <summary>Rebuilds the rows from the requests, in the order received.</summary>
    public void GenerateGrid(IEnumerable<TRequest> data)
    {
        emptyRequestNotice.Hide();
        SetItems(data.Select(request => new RequestRowModel(request)));
    }

    public void ShowEmptyRequest() => emptyRequestNotice.ShowEmpty(emptyKey);

    /// <summary>Adds the requests of a further page at the end.</summary>
    public void OnDataRetrieved(IEnumerable<RequestRowModel> items) => AddItemsAt(Data.Count, items);

    protected override void UpdateCell(THolder row, int index) => UpdateViewsHolder(row, Data[index]);

    /// <summary>Shows the row's request, and asks for its thumbnail the first time that the request is shown.</summary>
    protected void UpdateViewsHolder(THolder row, RequestRowModel model)
    {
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
}

public sealed class SampleRequestListAdapter()
    : RequestListAdapter<SampleRequest, SampleRequestViewHolder>("history_no_samples")
{
    protected override void Setup(
        SampleRequestViewHolder row, SampleRequest request, string dataCode, string productName, Texture2D? thumbnail) =>
        row.Setup(dataCode, productName, request.amount, request.requestDate, request.status, thumbnail);
}

public sealed class QuotationRequestListAdapter()
    : RequestListAdapter<QuotationRequest, QuotationRequestViewHolder>("history_no_quotations")
{
    /// <summary>Moves on the countdowns of the rows in the window.</summary>
    public void UpdateCountdowns(DateTime nowUtc)
    {
        foreach (var row in ShownCells)
            row.UpdateCountdownText(nowUtc);
    }

    protected override void Setup(
        QuotationRequestViewHolder row, QuotationRequest request, string dataCode, string productName, Texture2D? thumbnail)
    {
        row.Setup(dataCode, productName, request.requestDate, request.status, thumbnail, request.quotationNo, request.price);
        row.UpdateCountdownText(Halvo.Engine.Time.Clock.GetUtcNow().UtcDateTime);
    }
}
