/*
 * Checks the history of samples and quotations: the countdown arithmetic on its own, then the rows
 * as the page shows them. The page tests feed made-up answers through a fault with status 200,
 * which has to be in place before the tab that asks for them is opened. Times are built backwards
 * from the app's clock, so the expected countdowns hold whenever the tests run.
 */
using System.Globalization;
using Avalonia;
using Halvo.App.Home.History;
using Halvo.Testing;

namespace Halvo.App.Tests.Home;

public sealed class RequestHistoryTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Customer);

    public void Dispose() => app.Dispose();

    /// <summary>
    /// What is left of 86,400 seconds, kept between 00:00:00 and 23:59:59. After 60 seconds 86,340
    /// remain, which is 23:59:00; a time in the future stops at the upper end and one more than a
    /// day old at zero.
    /// </summary>
    [Theory]
    [InlineData(0, "23:59:59")]
    [InlineData(-3600, "23:59:59")]
    [InlineData(60, "23:59:00")]
    [InlineData(86_340, "00:01:00")]
    [InlineData(86_400, "00:00:00")]
    [InlineData(200_000, "00:00:00")]
    public void The_countdown_runs_from_the_last_second_of_the_day_to_zero(int secondsAgo, string shown)
    {
        var now = new DateTime(2026, 3, 5, 14, 30, 0, DateTimeKind.Utc);
        Assert.Equal(shown, QuotationRequestViewHolder.Countdown(now.AddSeconds(-secondsAgo), now));
    }

    [Fact]
    public void Quotations_show_their_status_countdown_number_and_price_and_an_entry_without_product_is_dropped()
    {
        var utc = Halvo.Engine.Time.Clock.GetUtcNow().UtcDateTime;
        // Writes the moment that many seconds ago as UTC text without a zone, the form the entries
        // below use.
        string Ago(double seconds) =>
            utc.AddSeconds(-seconds).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // Each entry stands for one case: status 2 is pending with a countdown, 1 is answered with
        // or without a price, and 0 is rejected. The bold tags in a name must appear as plain
        // text. The last entry has a design but no product, so its number must not show up.
        var history = $$$"""
            {"data": {"sample_products": [
              {"quotation_id": 4, "quotation_type": 0, "timestamp": "{{{Ago(86_340)}}}", "status": 2, "product_id": 1050,
               "product_name": "Clear 6 mm", "product_keypath": "x.jpg", "product_group_code": "1"},
              {"quotation_id": 3, "quotation_type": 0, "timestamp": "{{{Ago(90_000)}}}", "status": 1, "product_id": 1051,
               "product_name": "<b>Bronze</b> 6 mm", "product_keypath": "x.jpg", "product_group_code": "1",
               "quotation_number": "QT2603-0003", "price": 12500},
              {"quotation_id": 2, "quotation_type": 0, "timestamp": "{{{Ago(95_000)}}}", "status": 0, "product_id": 1052,
               "product_name": "Grey 6 mm", "product_keypath": "x.jpg", "product_group_code": "1"},
              {"quotation_id": 5, "quotation_type": 0, "timestamp": "{{{Ago(96_000)}}}", "status": 1, "product_id": 1053,
               "product_name": "Green 6 mm", "product_keypath": "x.jpg", "product_group_code": "1",
               "quotation_number": "QT2603-0005"},
              {"quotation_id": 1, "quotation_type": 1, "timestamp": "{{{Ago(99_000)}}}", "status": 1, "local_design_id": 77,
               "quotation_number": "QT2603-0001", "price": 900}
            ]}}
            """;

        // The navigation bar is hidden while the history is open and has to return when it closes.
        var bar = Main.Instance.GameSceneManager.navBarView;
        app.OpenMenu().Tap("Request history").Shows("You have not asked for a sample yet.");
        Assert.False(bar.IsShown);
        using (app.Server.Faults.Fail("accountant.getuserquotation", 200, history))
            app.Tap("Quotations").Shows("Grey 6 mm", "Rejected").Settle();

        app.Shows("<b>Bronze</b> 6 mm", "Quotation no. QT2603-0003", "12,500 Baht", "Pending").Lacks("QT2603-0001");
        // A missing price must be put in words and not shown as -1.
        app.Shows("Quotation no. QT2603-0005", "Price to follow").Lacks("-1 Baht");
        var left = app.Find<Avalonia.Controls.TextBlock>("Answer within");
        // The entry was 86,340 seconds old when written, which leaves 60 seconds; the time spent
        // getting here explains the 58 or 59.
        Assert.Matches("^00:00:5[89]$", CountdownOf("Clear 6 mm"));
        // The countdown follows the wall clock, and the page looks at it once a second.
        Thread.Sleep(1100);
        app.Wait(1.1f);
        Assert.Matches("^00:00:5[678]$", CountdownOf("Clear 6 mm"));
        app.Screenshot("history-quotations");
        Assert.NotNull(left);
        app.Escape().Lacks("Answer within");
        Assert.True(bar.IsShown);
    }

    [Fact]
    public void On_a_wide_window_the_category_strip_stands_over_the_rows()
    {
        const string history = """
            {"data": {"sample_products": [
              {"sample_id": 1, "sample_type": 0, "request_date": "2026-03-05", "status": 2, "amount": 1, "product_id": 1050,
               "product_name": "Clear 6 mm", "product_keypath": "x.jpg", "product_group_code": "1"}
            ]}}
            """;
        // The window is widened before the page opens, so the page is laid out for that width from
        // the start.
        app.Window.Width = 1280;
        using (app.Server.Faults.Fail("accountant.getusersample", 200, history))
            app.Settle().OpenMenu().Tap("Request history").Shows("Clear 6 mm").Settle().Screenshot("history-wide");

        // The last argument is an int, so it is a number of decimal places: the left edges must
        // agree to a tenth, unlike the named tolerance of 1 used for heights elsewhere.
        Assert.Equal(LeftOf(app.Find<RequestRowView>("Clear 6 mm")), LeftOf(app.Find<Avalonia.Controls.Button>("Samples")), 1);
    }

    /// <summary>
    /// Measured from the window's edge, so that controls with different parents can be compared.
    /// </summary>
    private double LeftOf(Avalonia.Controls.Control control) => control.TranslatePoint(default, app.Window)!.Value.X;

    /// <summary>
    /// A missing text becomes an empty string, which fails the pattern with a readable message.
    /// </summary>
    private string CountdownOf(string product) =>
        app.Find<RequestRowView>(product).countdownText.Text ?? "";
}
