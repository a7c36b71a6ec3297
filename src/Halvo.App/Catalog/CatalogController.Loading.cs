using Halvo.App.Catalog.Data;
using Halvo.App.Dialogs;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;

namespace Halvo.App.Catalog;

// Each level of the catalogue is fetched when the user first asks for it.
public sealed partial class CatalogController
{
    /// <summary>What the user is waiting for. Any other answer still fills its record, but is not shown.</summary>
    private object? awaited;

    public required CatalogModelContainer modelContainer { get; init; }

    public RoomType currentRoom { get; private set; }

    public void Init(RoomType selectedRoom, string localizekey)
    {
        (currentRoom, roomLocalKey, isCameFromAnotherPage) = (selectedRoom, localizekey, false);
        homePanel.ShowBlank();
        ShowGroups();
        modelContainer.LoadSeriesList(selectedRoom, Await<List<Series>>(new object(), seriesList =>
        {
            SetLoading(false);
            if (seriesList is null)
                homePanel.ShowFailed(Failure, () => Init(selectedRoom, localizekey));
            else
                homePanel.Init(seriesList, 0);
        }));
    }

    public void OnSelectSeries(Series series) => CheckAndUpdateSeriesInfo(series);

    public void CheckAndUpdateSeriesInfo(Series series)
    {
        var show = Await<Series>(series, filled =>
        {
            SetLoading(false);
            homePanel.DisplaySeriesInfo(series);
            if (filled is null)
                homePanel.ShowFailed(Failure, () => CheckAndUpdateSeriesInfo(series));
        });

        if (series.subSeries is [_, ..])
            show(series);
        else
            modelContainer.LoadSeriesData(currentRoom, series, show);
    }

    public void OnSelectProductGroup(ProductGroup group)
    {
        headerText.SetText(group.name);
        SetUIState(UIState.LoadingSelectProductPage);
        modelContainer.ClearAllTexCache();
        var show = Await<ProductGroup>(group, filled =>
        {
            SetLoading(false);
            SetUIState(UIState.SelectingProduct);
            if (filled is null)
                productListController.ShowFailed(Failure, () => OnSelectProductGroup(group));
            else
                productListController.DisplayData(group.products ?? [], -1);
        });

        if (group.products is [_, ..])
            show(group);
        else
            modelContainer.LoadProductGroupData(currentRoom, group, show);
    }

    public void OnSelectProduct(Product p, int selectedIndex)
    {
        SetUIState(ViewingProduct);
        DisplayProduct(p);
    }

    public void ViewProductFromOtherPage(Product p)
    {
        isCameFromAnotherPage = true;
        OnSelectProduct(p, -1);
    }

    /// <summary>The loading indicator stays until the detail page has its glass whole.</summary>
    public void DisplayProduct(Product p)
    {
        headerProductDetail.SetText(p.name);
        productDetailPage.Clear();
        var show = Await<Product>(p, filled =>
        {
            if (filled is null)
                ReportFailedProduct(p);
            else
                productDetailPage.DisplayProduct(p);
        });

        if (p.interlayers.Count > 0)
            show(p);
        else
            StartTask(FetchDetail(p, show));
    }

    // A request that is under way answers only its own caller, which may have been an earlier visit to this scene.
    private IEnumerable<Wait> FetchDetail(Product product, Action<Product?> show)
    {
        while (product.pendingDetailInjection)
            yield return Wait.NextFrame;

        if (awaited == product)
            modelContainer.LoadProductDetail(product, show);
    }

    /// <summary>Why the level that the user waits for came with nothing.</summary>
    private long Failure => modelContainer.dataLoader.lastFailure;

    // A server that did not answer may well answer in a moment: the page stays, and says so. Any other failure leaves it.
    private void ReportFailedProduct(Product p)
    {
        SetLoading(false);
        if (ServerUnreachable.Is(Failure))
            productDetailPage.ShowFailed(Failure, WhileAlive(() => DisplayProduct(p)));
        else
            Main.Instance.AlertDialogManager.DisplayAlertDialog(
                Texts.Get("alert_fail_load_product"), "alert_dismiss", AlertDialogManager.Position.Center, WhileAlive(OnBackPressed));
    }

    /// <summary>Shows the loading indicator, and gives a callback that counts only while the user still waits for this.</summary>
    private Action<T?> Await<T>(object subject, Action<T?> show) where T : class
    {
        awaited = subject;
        SetLoading(true);
        return answer =>
        {
            if (awaited != subject)
                return;

            awaited = null;
            show(answer);
        };
    }

    private void StopWaiting()
    {
        awaited = null;
        SetLoading(false);
    }
}
