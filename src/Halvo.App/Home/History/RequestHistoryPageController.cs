using Halvo.App.Dialogs;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.Loaders;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.History;

/// <summary>The user's sample and quotation requests, one kind at a time, with what became of each.</summary>
public sealed class RequestHistoryPageController : Page<RequestHistoryPageView>
{
    // A loader of each source is kept, so that a list that mixes products and designs keeps what each has cached.
    private readonly Dictionary<Source, ProductThumbnailLoader> loaders = new()
    {
        [Source.DeviceDB] = new ProductThumbnailLoaderDeviceDBStrategy(),
        [Source.AssetPackage] = new ProductThumbnailLoaderAssetPackageStrategy(),
    };

    private int asking;

    public RequestHistoryPageController()
    {
        headerView.backButton.OnClick(ClosePanel);
        historySelector = new HistoryCatagorySelectorScroll(View.historySelector, [new(View.sampleTab), new(View.quotationTab)]);
        historySelector.Init();
        historySelector.onSelectionChange += SelectHistory;
        (sampleList.historyPageController, sampleList.emptyRequestNotice) = (this, View.sampleStatus);
        (quotationList.historyPageController, quotationList.emptyRequestNotice) = (this, View.quotationStatus);
    }

    /// <summary>Where a thumbnail comes from: the files of the user's own designs, or the catalogue's asset packages.</summary>
    public enum Source
    {
        DeviceDB = 0,
        AssetPackage = 1,
    }

    public HeaderView headerView => View.headerView;

    /// <summary>The key of the header's text, which the view names.</summary>
    public string textLocalKey => headerView.TitleKey;

    public Source thumbnailSource { get; private set; } = Source.AssetPackage;

    public Source ThumbnailSource { get => thumbnailSource; set => ChangeThumbnailSource(value); }

    /// <summary>The loader of the current source.</summary>
    public ProductThumbnailLoader thumbnailLoader => loaders[thumbnailSource];

    public HistoryCatagorySelectorScroll historySelector { get; }

    public SampleRequestListAdapter sampleList => View.sampleList;

    public QuotationRequestListAdapter quotationList => View.quotationList;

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
        sampleList.IsVisible = isSample;
        quotationList.IsVisible = !isSample;
        sampleList.emptyRequestNotice.Hide();
        quotationList.emptyRequestNotice.Hide();

        var asked = ++asking;
        var accounts = Main.Instance.UserAccountManager;
        if (isSample)
        {
            ShowLoadingIfEmpty(sampleList.emptyRequestNotice, sampleList.Data.Count);
            accounts.GetSampleRequests(WhileAlive<List<SampleRequest>?>(requests =>
            {
                if (Answered(asked, requests, sampleList.emptyRequestNotice, sampleList.Data.Count))
                    Rebuild(sampleRequests = requests!, sampleList);
            }));
        }
        else
        {
            ShowLoadingIfEmpty(quotationList.emptyRequestNotice, quotationList.Data.Count);
            accounts.GetQuotationRequests(WhileAlive<List<QuotationRequest>?>(requests =>
            {
                if (Answered(asked, requests, quotationList.emptyRequestNotice, quotationList.Data.Count))
                    Rebuild(quotationRequests = requests!, quotationList);
            }));
        }
    }

    /// <summary>Asks for the thumbnail of a catalogue product or of one of the user's designs.</summary>
    public void RequestThumbnail(Product p, bool isCatalog, Action<Texture2D> onFinish)
    {
        ChangeThumbnailSource(isCatalog ? Source.AssetPackage : Source.DeviceDB);
        thumbnailLoader.GetProductThumbnail(p, onFinish);
    }

    public void ChangeThumbnailSource(Source source) => thumbnailSource = source;

    protected override void OnShown() => StartTask(TickCountdowns());

    protected override void OnHidden() => StopAllTasks();

    private static void ShowLoadingIfEmpty(ListStatusView notice, int rows)
    {
        if (rows == 0)
            notice.ShowLoading();
    }

    /// <summary>Whether a list came that is still wanted. A failure leaves the rows of an earlier load.</summary>
    private bool Answered<T>(int asked, List<T>? requests, ListStatusView notice, int rows)
    {
        if (asked != asking)
            return false;

        notice.Hide();
        if (requests is null && rows == 0)
            notice.ShowFailed(Main.Instance.UserAccountManager.historyFailure, retry: () => SelectHistory(currentType));
        return requests is not null;
    }

    private static void Rebuild<TRequest, THolder>(List<TRequest> requests, RequestListAdapter<TRequest, THolder> list)
        where TRequest : ProductRequest
        where THolder : RequestViewHolder, new()
    {
        list.GenerateGrid(requests);
        list.ScrollTo(0);
        if (requests.Count == 0)
            list.ShowEmptyRequest();
    }

    private IEnumerable<Wait> TickCountdowns()
    {
        while (true)
        {
            quotationList.UpdateCountdowns(Time.Clock.GetUtcNow().UtcDateTime);
            yield return Wait.Seconds(1);
        }
    }
}
