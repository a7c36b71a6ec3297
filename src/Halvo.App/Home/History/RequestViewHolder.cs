using System.Globalization;
using Avalonia.Controls;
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
public abstract class RequestViewHolder : Decorator
{
    protected RequestViewHolder() => Child = View;

    public RequestRowView View { get; } = new();

    /// <summary>The id of the product shown, so that a late thumbnail finds only its own row.</summary>
    public string dataCode { get; private set; } = "";

    public static string StatusName(RequestStatus status) => status switch
    {
        RequestStatus.Approve => Texts.Get("history_status_approve"),
        RequestStatus.Pending => Texts.Get("history_status_pending"),
        RequestStatus.Reject => Texts.Get("history_status_reject"),
        _ => "",
    };

    /// <summary>The row's style class that colours each status.</summary>
    private static readonly (RequestStatus Status, string Class)[] StatusClasses =
        [(RequestStatus.Approve, "approved"), (RequestStatus.Pending, "pending"), (RequestStatus.Reject, "rejected")];

    public void ChangeTexture(Texture2D tex) => View.productThumbnail.Texture = tex;

    /// <summary>What both kinds of row show: the product, the day it was asked for and what became of it.</summary>
    protected void ShowRequest(string code, string productName, DateTime date, RequestStatus status, Texture2D? thumbnail)
    {
        dataCode = code;
        View.productNameText.Text = productName;
        View.dateText.Text = string.Format(CultureInfo.InvariantCulture, Texts.Get("history_date"),
            date.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture));
        View.productThumbnail.Texture = thumbnail;
        View.statusText.Text = StatusName(status);
        foreach (var (shown, name) in StatusClasses)
            View.statusText.Classes.Set(name, shown == status);
    }
}

/// <summary>A sample request: how many were asked for, and what became of them.</summary>
public sealed class SampleRequestViewHolder : RequestViewHolder
{
    public void Setup(string dataCode, string productName, int amountRequested, DateTime date, RequestStatus status, Texture2D? thumbnail)
    {
        ShowRequest(dataCode, productName, date, status, thumbnail);
        View.amountText.IsVisible = true;
        View.amountText.Text = string.Format(CultureInfo.InvariantCulture, Texts.Get("history_amount"), amountRequested);
        View.statusPanel.IsVisible = true;
        View.timer.IsVisible = View.resultPanel.IsVisible = false;
    }
}

/// <summary>A quotation request: the day that the maker takes to answer it, then its number and price.</summary>
public sealed class QuotationRequestViewHolder : RequestViewHolder
{
    /// <summary>How long the maker takes to answer a quotation.</summary>
    public static readonly TimeSpan oneDay = TimeSpan.FromHours(24);

    private static readonly TimeSpan LastSecond = oneDay - TimeSpan.FromSeconds(1);

    private bool isPending;

    /// <summary>When it was asked for, in UTC as the server sends it.</summary>
    public DateTime date { get; private set; }

    /// <summary>What is left of the day that the maker takes to answer; never more than the day, never below zero.</summary>
    public static string Countdown(DateTime requestedUtc, DateTime nowUtc)
    {
        var remaining = oneDay - (nowUtc - requestedUtc);
        if (remaining <= TimeSpan.Zero)
            return "00:00:00";
        if (remaining > LastSecond)
            remaining = LastSecond;
        return remaining.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    public void Setup(
        string dataCode, string productName, DateTime date, RequestStatus status, Texture2D? thumbnail, string? quotationNo,
        int price)
    {
        (this.date, isPending) = (DateTime.SpecifyKind(date, DateTimeKind.Utc), status == RequestStatus.Pending);
        ShowRequest(dataCode, productName, date, status, thumbnail);
        View.amountText.IsVisible = false;
        View.timer.IsVisible = isPending;
        View.statusPanel.IsVisible = quotationNo is null;
        View.resultPanel.IsVisible = quotationNo is not null;
        View.quotationNoText.Text = string.Format(CultureInfo.InvariantCulture, Texts.Get("history_quotation_no"), quotationNo);
        View.priceText.Text = price >= 0
            ? string.Format(CultureInfo.InvariantCulture, Texts.Get("history_price"), price.ToString("n0", CultureInfo.InvariantCulture))
            : Texts.Get("history_no_price");
    }

    /// <summary>Moves the countdown on.</summary>
    public void UpdateCountdownText(DateTime nowUtc)
    {
        if (isPending && View.timer.IsVisible)
            View.countdownText.Text = Countdown(date, nowUtc);
    }
}
