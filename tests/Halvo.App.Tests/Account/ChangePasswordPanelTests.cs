/*
 * Drives the change-password panel alone in the active scene, with a callback that records what it
 * hands on. One test goes from an empty form through a mismatch to a valid one, then closes and
 * reopens the panel.
 */
using Avalonia.Input;
using Halvo.App.Account;
using Halvo.App.Tests.Login;
using Halvo.Engine.Scenes;

namespace Halvo.App.Tests.Account;

public sealed class ChangePasswordPanelTests
{
    private static readonly string[] Fields = ["Current password", "New password", "Confirm new password"];

    [Fact]
    public void Only_a_whole_form_is_handed_on_and_no_password_outlasts_the_panel()
    {
        using var app = new AppDriver();
        var panel = SceneManager.ActiveScene.AddChild(new ChangePasswordPanelController(), active: false);
        List<string> handed = [];
        panel.OpenPanel(inputs => handed.Add($"{inputs.currentPassword} to {inputs.newPassword}"));

        app.Tap("Save password").Screenshot("account-change-password");
        Assert.Equal(["Enter your current password.", "Enter a new password.", ""], Fields.Select(app.ErrorUnder));

        app.Type(Fields[0], "old").Type(Fields[1], "new").Type(Fields[2], "NEW").Tap("Save password").Shows("do not match");
        app.Type(Fields[2], "new").Press(PhysicalKey.Enter);
        // One entry shows that neither the empty nor the mismatched form reached the callback;
        // "new" and "NEW" differ by case.
        Assert.Equal(["old to new"], handed);

        panel.ShowWrongPasswordError();
        app.Shows("This password is not correct.").Tap("Back");
        // Reopened after Back, which left text and an error behind to be cleared.
        panel.OpenPanel(null);
        Assert.All(Fields, field => Assert.Equal(("", ""), (app.TextIn(field), app.ErrorUnder(field))));
    }
}
