/*
 * Assembles the Login scene: the five pages, the pickers of the sign-up form, the activity that
 * switches between them and the handler for going back. The pages are created first because the
 * activity and the back handler take references to them. All start inactive, and
 * LoginActivity.SetState later shows one.
 */
using Halvo.App.Pickers.Locations;
using Halvo.App.Pickers.ProductTargets;
using Halvo.Engine.Scenes;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Dialogs;

namespace Halvo.App.Login;

public static class LoginScene
{
    public static void Build(SceneObject scene)
    {
        var welcomeBack = scene.AddChild(new WelcomeBackPanelController(), active: false);
        var signIn = scene.AddChild(new LoginPanelController(), active: false);
        var forgotPassword = scene.AddChild(new ForgotPasswordPanelController(), active: false);
        var verification = scene.AddChild(new EmailVerificationPanel(), active: false);
        // The pickers are children of the scene, not of the sign-up page, and are handed over as
        // required properties.
        var signUp = scene.AddChild(
            new SignUpPanelController
            {
                datePicker = scene.AddChild(new DatePicker(), active: false),
                citySelector = scene.AddChild(new CitySelectorController(), active: false),
                productTargetSelector = scene.AddChild(new ProductTargetSelectorController(), active: false),
            },
            active: false);

        scene.AddChild(new LoginActivity
        {
            welcomeBackPanel = welcomeBack,
            signInPanel = signIn,
            signUpPanel = signUp,
            forgotPasswordPanel = forgotPassword,
            emailVerificationPanel = verification,
        });
        // Every page gives one button: its header's back button or, on the two sign-in pages,
        // which have none listed here, the guest button.
        scene.AddChild(new GoBackInputHandler
        {
            backButtons =
            [
                verification.View.header.backButton,
                signUp.View.header.backButton,
                forgotPassword.View.header.backButton,
                signIn.View.guestButton,
                welcomeBack.View.guestButton,
            ],
        });
    }
}
