/*
 * Opens the quotation form in a narrow and a wide window and checks that the text field keeps a
 * usable width.
 */
using Avalonia.Controls;

namespace Halvo.App.Tests.Requests;

public sealed class RequestLayoutTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().OpenProductSignedIn();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(360)]
    [InlineData(1280)]
    public void The_form_keeps_its_column_and_its_button_within_the_window(int width)
    {
        app.Window.Width = width;
        app.Settle().Tap("Request quotation").Settle().Screenshot($"request-quotation-{width}");

        var field = app.Find<TextBox>("Project name");
        var next = app.Find<Button>("Next");
        Assert.InRange(field.Bounds.Width, 200, 480);
        // Half the height added to the centre gives the button's lower edge, which must not fall
        // below the window.
        Assert.InRange(app.CentreOf(next).Y + next.Bounds.Height / 2, 0, app.Window.ClientSize.Height);
    }
}
