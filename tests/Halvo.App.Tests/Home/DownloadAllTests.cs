/*
 * Takes the "Download all materials" dialog through offer, progress, finish and retry, and checks
 * its size text and progress arithmetic on their own. The two journeys run an app against its test
 * server, whose faults hold, fail or cut off the "addressable" requests. MissingBytes asks the
 * asset service directly, so what the device lacks is proved apart from what the dialog says.
 */
using Halvo.App.Home.Downloads;
using Halvo.Core.Managers;
using Halvo.Engine.Assets;
using Halvo.Engine.Localization;
using Halvo.Testing;
using Halvo.UI.Localization;

namespace Halvo.App.Tests.Home;

public sealed class DownloadAllTests
{
    private const string Button = "Download all materials";
    private const string Failure = "We could not fetch the materials";

    [Fact]
    public void The_offer_names_what_is_missing_and_the_download_leaves_nothing()
    {
        using var app = new AppDriver().Settle().OpenMenu().Tap("Settings");
        var missing = MissingBytes(app);

        // Closing the offer must leave the missing size unchanged, so looking at the offer
        // downloads nothing.
        app.Tap(Button).Shows(DownloadallController.Offer(missing)).Screenshot("download-offer").Tap("Close").Settle();
        Assert.Equal(missing, MissingBytes(app));

        app.Tap(Button).Shows("Download", "come to");
        // The held answer keeps the download at 0.00% long enough to see that Escape does not end
        // it. Leaving the block lets it finish.
        using (app.Server.Faults.Hold("addressable"))
            app.Tap("Download").Shows("0.00%").Escape().Wait(1.6f).Shows("Downloading..").Screenshot("download-progress");
        app.Shows("Download finished", Button);
        Assert.Equal(0, MissingBytes(app));

        app.Tap(Button).Shows("All materials are on this device already.");
    }

    [Fact]
    public void A_failed_check_and_a_failed_download_both_say_so()
    {
        IDisposable? outage = null;
        using var app = new AppDriver(new Launch { Before = driver => outage = driver.Server.Faults.Fail("addressable", 500) });
        // The fault was set in Before, so it is in place from launch. Leaving this block ends it,
        // and "Try again" below meets a working server.
        using (outage)
            app.Settle().OpenMenu().Tap("Settings").Tap(Button).Shows(Failure);

        app.Tap("Try again").Shows("come to");
        using (app.Server.Faults.CutOff("addressable"))
            app.Tap("Download").Shows(Failure);
        Assert.False(app.Sees("Download finished"));

        app.Tap("Try again").Tap("Download").Shows("Download finished");
    }

    /// <summary>
    /// KB gives way to MB above 1,048,576 bytes: exactly that many is "1,024 KB." and one more is
    /// "1 MB." At 52,428,800 bytes (50 MB) the warning about the connection must follow the size.
    /// </summary>
    [Theory]
    [InlineData(1536, "1.5 KB.", false)]
    [InlineData(1_048_576, "1,024 KB.", false)]
    [InlineData(1_048_577, "1 MB.", false)]
    [InlineData(12_944_000, "12.34 MB.", false)]
    [InlineData(52_428_800, "50 MB.", true)]
    public void The_size_has_its_unit_and_a_large_one_a_warning(long bytes, string size, bool warns)
    {
        using var world = new TestWorld();
        world.World.Provide(TextTables.Load());

        Assert.EndsWith(
            $" {size}{(warns ? Texts.Get("alert_might_connect") : "")}",
            DownloadallController.Offer(bytes),
            StringComparison.Ordinal);
    }

    /// <summary>
    /// What was there at the first report counts as zero: (0.7 - 0.4) / (1 - 0.4) = 0.5. A first
    /// fraction of 1 leaves nothing to divide by and must still give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.4f, 0.4f, 0)]
    [InlineData(0.4f, 0.7f, 0.5f)]
    [InlineData(1, 1, 1)]
    public void Progress_counts_from_the_first_fraction(float first, float fraction, float shown) =>
        Assert.Equal(shown, DownloadallController.ProgressSince(first, fraction), 1e-6f);

    private static long MissingBytes(AppDriver app) =>
        app.World.Await(AssetService.Current.GetDownloadSize(AssetPackageManager.PreloadLabel));
}
