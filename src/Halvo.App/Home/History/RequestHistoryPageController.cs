using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Halvo.App.Dialogs;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.Loaders;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.History;

/// <summary>The user's sample and quotation requests, one kind at a time, with what became of each.</summary>
public sealed class RequestHistoryPageController : Page<RequestHistoryPageView>
{
    private readonly HashSet<RequestRow> shownRows = [];
    private readonly ProductThumbnailLoader catalogThumbnails = new ProductThumbnailLoaderAssetPackageStrategy();
    private readonly ProductThumbnailLoader designThumbnails = new ProductThumbnailLoaderDeviceDBStrategy();
    private int asking;

    public RequestHistoryPageController()
    {
        headerView.backButton.OnClick(ClosePanel);
        historySelector = new HistoryCatagorySelectorScroll(View.historySelector, [new(View.sampleTab), new(View.quotationTab)]);
        historySelector.Init();
        historySelector.onSelectionChange += SelectHistory;
        foreach (var list in new[] { View.sampleList, View.quotationList })
            list.ItemTemplate = new FuncDataTemplate<RequestRowModel>(MakeRow, supportsRecycling: true);
    }

    public HeaderView headerView => View.headerView;

    public HistoryCatagorySelectorScroll historySelector { get; }

    public RequestType currentType { get; private set; }

    public List<SampleRequest> sampleRequests { get; private set; } = [];

    public List<QuotationRequest> quotationRequests { get; private set; } = [];

    public void OpenPanel()
    {
        historySelector.ResetScroll();
        Show();
        SelectHistory(RequestType.Sample);
    }

    /// <summary>Raised when the page closes, by its back button too.</summary>
    public event Action? closed;

    public void ClosePanel()
    {
        Hide();
        closed?.Invoke();
    }

    public void SelectHistory(RequestType historyType)
    {
        currentType = historyType;
        var isSample = historyType == RequestType.Sample;
        View.sampleTab.Classes.Set("current", isSample);
        View.quotationTab.Classes.Set("current", !isSample);
        // The chosen category's button takes no tap, but keeps its colour.
        View.sampleTab.IsHitTestVisible = !isSample;
        View.quotationTab.IsHitTestVisible = isSample;
        View.sampleListScroller.IsVisible = isSample;
        View.quotationListScroller.IsVisible = !isSample;
        View.sampleStatus.Hide();
        View.quotationStatus.Hide();

        var status = isSample ? View.sampleStatus : View.quotationStatus;
        var list = isSample ? View.sampleList : View.quotationList;
        if (list.ItemCount == 0)
            status.ShowLoading();

        var asked = ++asking;
        var accounts = Main.Instance.UserAccountManager;
        if (isSample)
            accounts.GetSampleRequests(WhileAlive<List<SampleRequest>?>(requests => Show(asked, requests, r => sampleRequests = r)));
        else
            accounts.GetQuotationRequests(WhileAlive<List<QuotationRequest>?>(requests =>
                Show(asked, requests, r => quotationRequests = r)));
    }

    /// <summary>Asks for the thumbnail of a catalogue product or of one of the user's designs.</summary>
    public void RequestThumbnail(Product p, bool isCatalog, Action<Halvo.Engine.Graphics.Texture2D> onFinish) =>
        (isCatalog ? catalogThumbnails : designThumbnails).GetProductThumbnail(p, onFinish);

    protected override void OnShown() => StartTask(TickCountdowns());

    protected override void OnHidden() => StopAllTasks();

    private void Show<T>(int asked, List<T>? requests, Action<List<T>> keep) where T : ProductRequest
    {
        var isSample = typeof(T) == typeof(SampleRequest);
        var status = isSample ? View.sampleStatus : View.quotationStatus;
        var list = isSample ? View.sampleList : View.quotationList;
        if (asked != asking)
            return;

        status.Hide();
        if (requests is null)
        {
            // The rows of an earlier load stay.
            if (list.ItemCount == 0)
                status.ShowFailed(Main.Instance.UserAccountManager.historyFailure, retry: () => SelectHistory(currentType));
            return;
        }

        keep(requests);
        list.ItemsSource = requests.Select(request => new RequestRowModel(request)).ToList();
        (isSample ? View.sampleListScroller : View.quotationListScroller).ScrollToHome();
        if (requests.Count == 0)
            status.ShowEmpty(isSample ? "history_no_samples" : "history_no_quotations");
    }

    private Control MakeRow(RequestRowModel? first, INameScope scope)
    {
        var row = new RequestRow();
        row.View.DataContextChanged += (_, _) =>
        {
            if (row.View.DataContext is RequestRowModel model)
                Fill(row, model);
        };
        row.View.AttachedToVisualTree += (_, _) => shownRows.Add(row);
        row.View.DetachedFromVisualTree += (_, _) => shownRows.Remove(row);
        return row.View;
    }

    private void Fill(RequestRow row, RequestRowModel model)
    {
        row.Setup(model, Texts.Get("history_own_design"));
        row.UpdateCountdownText(Time.Clock.GetUtcNow().UtcDateTime);
        if (model.thumbnailImage is not null)
            return;

        var code = row.dataCode;
        RequestThumbnail(model.bareProduct, model.isCatalog, WhileAlive<Halvo.Engine.Graphics.Texture2D>(picture =>
        {
            model.thumbnailImage = picture;
            row.ChangeTexture(picture, code);
        }));
    }

    private IEnumerable<Wait> TickCountdowns()
    {
        while (true)
        {
            var now = Time.Clock.GetUtcNow().UtcDateTime;
            foreach (var row in shownRows)
                row.UpdateCountdownText(now);
            yield return Wait.Seconds(1);
        }
    }
}
