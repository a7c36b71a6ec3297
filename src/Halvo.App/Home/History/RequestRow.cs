/*
 * Draws sample and quotation requests through a single row type that switches parts of its view on
 * and off by the kind of request. Setup binds a RequestRowModel and fills the view,
 * UpdateCountdownText then writes the time left, and ChangeTexture puts in a picture that arrives
 * later. The last two depend on the Model and dataCode that the latest Setup left behind. Setup
 * shows the timer but does not write its text, so a pending quotation needs UpdateCountdownText
 * after it.
 */
using System.Globalization;
using Avalonia.Media;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;

namespace Halvo.App.Home.History;

/// <summary>One request of the history, with the thumbnail once it has come.</summary>
public sealed class RequestRowModel(ProductRequest request)
{
    public ProductRequest request { get; } = request;

    public Product bareProduct => request.bareProduct;

    public bool isCatalog => request.isCatalog;

    public Texture2D? thumbnailImage { get; set; }
}

/// <summary>A row of either list. A row is reused for other requests as the list scrolls.</summary>
public sealed class RequestRow
{
    /// <summary>How long the maker takes to answer a quotation.</summary>
    public static readonly TimeSpan oneDay = TimeSpan.FromHours(24);

    /// <summary>
    /// The highest value the countdown can print, 23:59:59. The "hh" format gives only the hours
    /// within a day, so a full 24 hours would come out as 00:00:00.
    /// </summary>
    private static readonly TimeSpan LastSecond = oneDay - TimeSpan.FromSeconds(1);

    public RequestRowView View { get; } = new();

    /// <summary>The id of the product shown, so that a late thumbnail finds only its own row.</summary>
    public string dataCode { get; private set; } = "";

    public RequestRowModel? Model { get; private set; }

    public static string StatusName(RequestStatus status) => status switch
    {
        RequestStatus.Approve => Texts.Get("history_status_approve"),
        RequestStatus.Pending => Texts.Get("history_status_pending"),
        RequestStatus.Reject => Texts.Get("history_status_reject"),
        _ => "",
    };

    public static IBrush? StatusColour(RequestStatus status) => status switch
    {
        RequestStatus.Approve => new SolidColorBrush(Avalonia.Media.Color.Parse("#11AB00")),
        RequestStatus.Pending => new SolidColorBrush(Avalonia.Media.Color.Parse("#EF9F00")),
        RequestStatus.Reject => new SolidColorBrush(Avalonia.Media.Color.Parse("#FF0000")),
        _ => null,
    };

    /// <summary>What is left of the day that the maker takes to answer; never more than the day, never below zero.</summary>
    public static string Countdown(DateTime requestedUtc, DateTime nowUtc)
    {
        // Asked for at 10:00:00 and read at 16:30:00 the same day, 6:30:00 has passed and
        // "17:30:00" is returned.
        var remaining = oneDay - (nowUtc - requestedUtc);
        // A custom TimeSpan format prints no minus sign, so ten minutes overdue would otherwise
        // read as 00:10:00 left.
        if (remaining <= TimeSpan.Zero)
            return "00:00:00";
        // Also covers a clock that runs behind the request time: five seconds behind gives
        // 24:00:05, which would print as 00:00:05 without the cap.
        if (remaining > LastSecond)
            remaining = LastSecond;
        return remaining.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    public void Setup(RequestRowModel model, string ownDesignName)
    {
        Model = model;
        var request = model.request;
        dataCode = model.bareProduct.id.ToString(CultureInfo.InvariantCulture);
        View.productNameText.Text = string.IsNullOrEmpty(model.bareProduct.name) ? ownDesignName : model.bareProduct.name;
        View.dateText.Text = string.Format(CultureInfo.InvariantCulture, Texts.Get("history_date"),
            request.requestDate.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture));
        // Assigned even when null, so that a reused row drops the picture of the request it showed
        // before.
        View.productThumbnail.Texture = model.thumbnailImage;
        View.statusText.Text = StatusName(request.status);
        View.statusText.Foreground = StatusColour(request.status);

        // Both branches set the visibility of the same four parts (amount, status panel, timer,
        // result panel), since a reused row may last have shown the other kind. A part added to
        // one branch has to be set in the other too.
        if (request is SampleRequest sample)
        {
            View.amountText.IsVisible = true;
            View.amountText.Text = string.Format(CultureInfo.InvariantCulture, Texts.Get("history_amount"), sample.amount);
            View.statusPanel.IsVisible = true;
            View.timer.IsVisible = View.resultPanel.IsVisible = false;
            return;
        }

        var quotation = (QuotationRequest)request;
        View.amountText.IsVisible = false;
        View.timer.IsVisible = quotation.status == RequestStatus.Pending;
        // The quotation number, not the status, chooses between the two panels, so exactly one is
        // visible. The timer follows the status alone.
        View.statusPanel.IsVisible = quotation.quotationNo is null;
        View.resultPanel.IsVisible = quotation.quotationNo is not null;
        View.quotationNoText.Text = string.Format(CultureInfo.InvariantCulture, Texts.Get("history_quotation_no"),
            quotation.quotationNo);
        // Zero counts as a price; only a negative value gives the no-price text. 12500 is
        // formatted as "12,500".
        View.priceText.Text = quotation.price >= 0
            ? string.Format(CultureInfo.InvariantCulture, Texts.Get("history_price"),
                quotation.price.ToString("n0", CultureInfo.InvariantCulture))
            : Texts.Get("history_no_price");
    }

    /// <summary>Moves the countdown on; the request time is the server's, in UTC.</summary>
    public void UpdateCountdownText(DateTime nowUtc)
    {
        // The pattern fails on a null Model and on samples, so the call does nothing there.
        // SpecifyKind relabels the time without shifting it, and the subtraction ignores the kind,
        // so nowUtc must really be UTC.
        if (Model?.request is QuotationRequest { status: RequestStatus.Pending } quotation && View.timer.IsVisible)
            View.countdownText.Text = Countdown(DateTime.SpecifyKind(quotation.requestDate, DateTimeKind.Utc), nowUtc);
    }

    public void ChangeTexture(Texture2D tex, string forCode)
    {
        // Asked for product 12 but now showing 15, the row ignores the picture of 12.
        if (forCode == dataCode)
            View.productThumbnail.Texture = tex;
    }
}
