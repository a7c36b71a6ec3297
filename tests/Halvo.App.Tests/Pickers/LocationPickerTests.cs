/*
 * Walks through the picker of country, province, district, subdistrict and postcode, on the Login
 * scene where it lives. The picker reports each choice to a callback as page, code and name, and
 * the tests join these with "/" and compare the whole walk once the panel has closed. Server
 * faults and held answers show what is reported when a list fails or comes late. A second class
 * repeats the walk with the app in Thai.
 */
using Halvo.App.Pickers.Locations;
using Halvo.App.Tests.Login;
using Halvo.Engine.Scenes;

namespace Halvo.App.Tests.Pickers;

public sealed class LocationPickerTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().OpenLogin();
    private readonly CitySelectorController picker;
    private readonly List<string> reports = [];

    /// <summary>
    /// The picker is inactive until it is opened, so the search has to include inactive objects.
    /// </summary>
    public LocationPickerTests() =>
        picker = SceneManager.ActiveScene.GetInChildren<CitySelectorController>(includeInactive: true)!;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The postcode follows from the subdistrict and is reported without a tap. Where Malaysia and
    /// Singapore have no further level, the next page is reported with code 0 and an empty name, as
    /// in "2 0 ".
    /// </summary>
    [Theory]
    [InlineData("Thailand/Bangkok/Bang Rak/Si Lom", "0 TH Thailand/1 10 Bangkok/2 1004 Bang Rak/3 100402 Si Lom/4 10500 10500")]
    [InlineData("Japan/Tokyo/Minato", "0 JP Japan/1 13 Tokyo/2 13103 Minato")]
    [InlineData("Malaysia/Johor", "0 MY Malaysia/1 01 Johor/2 0 ")]
    [InlineData("Singapore", "0 SG Singapore/1 0 ")]
    public void The_walk_goes_as_deep_as_the_country_does(string taps, string expected)
    {
        Open("address_country");

        foreach (var place in taps.Split('/'))
            app.Tap(place);

        Assert.Equal(expected, ReportsOnceClosed());
    }

    /// <summary>
    /// A 404 or an empty postcode means that there is none, and is reported as "4 0 ". One that is
    /// no number keeps its text beside code 0. After a 500 nothing is known, so page 4 is not
    /// reported at all.
    /// </summary>
    [Theory]
    [InlineData(404, "{}", "3 100402 Si Lom/4 0 ")]
    [InlineData(200, """{"data": {"zipcode": ""}}""", "3 100402 Si Lom/4 0 ")]
    [InlineData(200, """{"data": {"zipcode": "SW1A 1AA"}}""", "3 100402 Si Lom/4 0 SW1A 1AA")]
    [InlineData(500, "{}", "3 100402 Si Lom")]
    public void A_failure_is_never_reported_as_a_level_that_does_not_exist(int status, string body, string expected)
    {
        app.Server.Faults.Fail("dropdown.postalcode", status, body);
        Open("address_subDist");

        app.Tap("Si Lom");

        Assert.Equal(expected, ReportsOnceClosed());
    }

    [Fact]
    public void A_double_click_chooses_once_and_a_late_answer_does_not_replace_the_level_gone_back_to()
    {
        Open("address_country");
        // Taken beforehand, because the second tap must hit the same spot even if the row has gone
        // by then.
        var thailand = app.CentreOf(app.Find<CitySelectorRowButton>("Thailand"));
        app.Screenshot("picker-countries").Tap(thailand).World.Settle();
        app.Tap(thailand).Shows("Bangkok");

        // The districts are held back while the user returns to the provinces. The answer is let
        // go at the end of the block, and must not replace the list now shown.
        using (app.Server.Faults.Hold("dropdown.districts"))
        {
            app.Tap("Bangkok").Shows("District").Escape();
            app.Wait(0.1f).Shows("Province", "Chiang Mai");
        }

        app.Settle().Wait(1);
        Assert.False(app.Sees("Bang Rak"));
        app.Escape().Shows("Japan").Escape().Shows("Remember me");
        // Thailand stands here once despite two taps, and going back does not withdraw a choice
        // already reported.
        Assert.Equal("0 TH Thailand/1 10 Bangkok", ReportsOnceClosed());
    }

    [Fact]
    public void A_list_that_fails_at_the_opening_can_be_asked_again_and_back_stops_at_that_level()
    {
        using (app.Server.Faults.Fail("dropdown.districts", 500))
        {
            Open("address_district");
            app.Shows("We could not load this").Screenshot("picker-failed");
        }

        // The picker was opened at the district, so "Back" closes it there and does not go up to
        // the provinces.
        app.Tap("Try again").Shows("Pathum Wan").Tap("Back");
        Assert.Equal("", ReportsOnceClosed());

        Open("address_postcode");
        // With the subdistrict already known, the postcode is reported and the panel closes
        // without a tap.
        Assert.Equal("4 10500 10500", ReportsOnceClosed());
    }

    private void Open(string level)
    {
        // The parents must be set before the panel opens, since a list below the country depends
        // on them.
        picker.SetSelected("TH", "10", "1004", "100401", 0);
        picker.OpenPanel(level, (code, name, page) => reports.Add($"{page} {code} {name}"));
    }

    private string ReportsOnceClosed()
    {
        // The reports come in while the lists load, so reading them earlier could give half a
        // walk.
        app.WaitUntil(() => !picker.IsShown, "the picker to close");
        return string.Join('/', reports);
    }
}

/// <summary>
/// Apart from the other class because the language is chosen when the app is launched.
/// </summary>
public sealed class ThaiLocationPickerTests : IDisposable
{
    private readonly AppDriver app = new AppDriver(new Launch { Language = "Thai" }).OpenLogin();

    public void Dispose() => app.Dispose();

    [Fact]
    public void In_Thai_the_places_are_asked_for_and_shown_in_Thai()
    {
        var picker = SceneManager.ActiveScene.GetInChildren<CitySelectorController>(includeInactive: true)!;
        var reports = new List<string>();
        picker.SetSelected("", "", "", "", 0);
        picker.OpenPanel("address_country", (code, name, page) => reports.Add($"{page} {code} {name}"));

        app.Tap("ไทย").Tap("กรุงเทพมหานคร").Tap("บางรัก").Tap("สีลม").Screenshot("picker-thai");
        app.WaitUntil(() => !picker.IsShown, "the picker to close");

        Assert.Equal("0 TH ไทย/1 10 กรุงเทพมหานคร/2 1004 บางรัก/3 100402 สีลม/4 10500 10500", string.Join('/', reports));
        // Single also shows that each list was asked for just once.
        Assert.All(["dropdown.provinces", "dropdown.districts", "dropdown.subdistricts"],
            operation => Assert.Equal("th", Assert.Single(app.Sent(operation)).Fields["lang"]));
    }
}
