/*
 * Exercises the address book, whose form holds a shipping and a billing address behind two tabs
 * and saves them with one button. The tests fill the form as a customer would and then count the
 * add and update requests the server received, which shows whether an address was created or
 * changed. SaveShipping puts an address in place without the form, and OpenBook leads to the page
 * through the settings.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.App.Tests.Login;
using Halvo.App.Tests.Requests;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Testing;

namespace Halvo.App.Tests.Home;

public sealed class AddressBookTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Customer);

    public void Dispose() => app.Dispose();

    /// <summary>
    /// IsEffectivelyEnabled also takes disabled parents into account, so this is what the user
    /// could really press.
    /// </summary>
    private bool CanSave => app.Find<Button>("Save both addresses").IsEffectivelyEnabled;

    [Fact]
    public void Both_addresses_are_saved_together_and_come_back_for_editing()
    {
        OpenBook().Shows("Shipping", "Billing");
        Assert.False(CanSave);

        app.FillBangkokAddress("Nara Wongsawat").Tap("Billing").Tap("Address book").Settle();
        app.Tap("Company");
        // Country, province, district and subdistrict are picked in that order, each list
        // depending on the choice before.
        app.Type("Full name", "Lamphu Glass Co., Ltd.").Type("Phone", "021234567")
            .Type("House number, building, street", "1 Rama IV Road").Tap("Country").Tap("Thailand").Tap("Bangkok")
            .Tap("Bang Rak").Tap("Si Lom").Type("Tax ID", "0105551234567").Type("Branch code", "00000")
            .Screenshot("address-book-billing");
        Assert.True(CanSave);
        app.Tap("Save both addresses").Lacks("Save both addresses");
        Assert.Equal(2, app.Sent("user.addaddress").Count);

        app.Tap("Address book").Shows("99/1 Silom Road").Type("Phone", "0899999999").Tap("Save both addresses").Lacks("Save both addresses");
        // Only the phone was changed, yet both addresses are sent as updates and the number of
        // adds stays at 2.
        Assert.Equal((2, 2), (app.Sent("user.addaddress").Count, app.Sent("user.updateaddress").Count));
        app.Tap("Address book").Shows("0899999999").Tap("Billing").Shows("0105551234567");
    }

    [Fact]
    public void A_save_half_done_is_finished_by_the_next_try_and_a_failed_load_saves_nothing()
    {
        SaveShipping();
        OpenBook().Shows("99/1 Silom Road").Tap("Billing").Tap("Same as shipping address");
        app.Type("Full name", new string('ก', 10_000)).Tap("Save both addresses").Shows("Use 255 characters at most.")
            .Screenshot("address-book-refused");
        app.Type("Full name", "Nara Wongsawat");
        using (app.Server.Faults.Fail("user.updateaddress", 500))
            app.Tap("Save both addresses").Shows("Your address could not be saved. Please try again.").Tap("Dismiss");

        // The billing address added by the first try is updated by the second, not added again.
        app.Tap("Save both addresses").Lacks("Save both addresses");
        // Adds: one from SaveShipping, the refused billing address, and the one accepted while the
        // shipping update failed, so 3. Updates: shipping in each of the three tries, plus billing
        // in the last, so 4.
        Assert.Equal((3, 4), (app.Sent("user.addaddress").Count, app.Sent("user.updateaddress").Count));

        using (app.Server.Faults.Fail("user.getaddress", 500))
            app.Tap("Address book").Settle().Type("Phone", "0811111111");
        // Even an edited field must not enable saving here, because the stored addresses were
        // never loaded and would be overwritten blindly.
        Assert.False(CanSave);
    }

    [Fact]
    public void On_a_wide_window_the_tabs_and_the_copy_button_stand_in_the_form_column()
    {
        app.Window.Width = 1280;
        app.Settle();
        OpenBook().Screenshot("address-book-wide");

        var tabs = app.Find<Halvo.UI.Widgets.Choices.ScrollingTabUI>("Shipping");
        var field = app.Find<TextBox>("Full name");
        // The last argument is a number of decimal places, so the edges must agree to a tenth of a
        // unit.
        Assert.Equal(LeftOf(field), LeftOf(tabs), 1);
        app.Tap("Billing").Settle();
        // The field is looked up again because the billing tab has just replaced the one measured
        // above.
        Assert.Equal(LeftOf(app.Find<TextBox>("Full name")), LeftOf(app.Find<TextBlock>("Same as shipping address")), 1);
    }

    private double LeftOf(Control control) => control.TranslatePoint(default, app.Window)!.Value.X;

    private AppDriver OpenBook() => app.OpenMenu().Tap("Settings").Tap("Address book").Settle();

    private void SaveShipping()
    {
        // Stays null until the callback runs. A code other than 200 never meets the wait, so a
        // failed set-up stops the test here.
        long? answer = null;
        var address = new ShippingAddress(
            0, "Nara Wongsawat", "99/1 Silom Road", "Thailand", "Bangkok", "Bang Rak", "Si Lom", "10500", "0812345678",
            PropertyType.Home, "TH", "10", "1004", "100402", 10500);
        Main.Instance.UserAccountManager.AddOrUpdateShipping(address, isAdding: true, (code, _, _) => answer = code);
        app.WaitUntil(() => answer == 200, "the address");
    }
}
