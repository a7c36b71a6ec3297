/*
 * Shows an application form filled from the user's account, checks it and passes it to the home
 * activity for sending. The page displays one of three panels at a time: the form, the thanks or
 * the notice of an earlier request. SubmitAPI only starts the sending; the result comes back
 * through IsSending, ShowErrors, ShowCompletePanel and ShowAlreadyRequested, which are public for
 * that reason.
 */
using Avalonia.Controls;
using Halvo.App.Account;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.Designer;

/// <summary>A customer's application for the design tools. The home activity sends it and brings the answer.</summary>
public sealed class BecomeDesignPageController : Page<BecomeDesignView>
{
    /// <summary>
    /// Ties the server's field names to the input fields. The same keys serve local validation and
    /// server errors, so they must match the names used in the server's answers.
    /// </summary>
    private readonly FormMapping formMapping;

    public BecomeDesignPageController()
    {
        formMapping = new FormMapping
        {
            Wording = ServerFormErrorTextSimplifier.SimplifyErrorText,
            ["firstname"] = View.firstnameField,
            ["lastname"] = View.lastnameField,
            ["phone"] = View.phoneField,
            ["company_name"] = View.companyField.searchField,
        };

        headerView.backButton.OnClick(ClosePanel);
        View.doneButton.OnClick(ClosePanel);
        View.sendButton.OnClick(SubmitAPI);
        // Submitting from any mapped field acts like the send button and passes through the same
        // checks.
        foreach (var field in formMapping.Values)
            field.Submitted += SubmitAPI;
    }

    public HeaderView headerView => View.header;

    /// <summary>Nothing more is sent meanwhile: a second application would turn the thanks into a refusal.</summary>
    public bool IsSending
    {
        // SubmitAPI reads this but does not set it. Whoever does the sending must set it to true
        // at the start and to false at the end, or the form stays blocked.
        get;
        set
        {
            field = value;
            View.sendButton.SetBusy(value);
        }
    }

    public void OpenPanel()
    {
        // There may be no user, in which case the fields are given null instead of old details.
        var user = Main.Instance.UserAccountManager.user;
        View.firstnameField.SetText(user?.firstname);
        View.lastnameField.SetText(user?.lastname);
        View.phoneField.SetText(user?.phone);
        View.companyField.searchField.SetTextWithoutNotify(user?.company);
        ClearAllError();
        ShowOnly(View.form);
        Show();
    }

    public void ClosePanel() => Hide();

    public void SubmitAPI()
    {
        ClearAllError();
        if (IsSending || !ValidateForm())
            return;

        HomeActivity.Instance.BecomeDesigner(
            View.firstnameField.GetText(), View.lastnameField.GetText(), View.phoneField.GetText(),
            View.companyField.searchField.GetText());
    }

    /// <summary>
    /// Collects an error for each required field whose text is empty. ShowErrors returns true if it
    /// could show one, hence the negation: an empty lastname alone gives one pair and the result
    /// false, while no pairs give true.
    /// </summary>
    public bool ValidateForm() => !ShowErrors(formMapping
        .Where(entry => entry.Value.Required && entry.Value.GetText() == "")
        .Select(entry => KeyValuePair.Create(entry.Key, Texts.Get("error_field_blank"))));

    public void ShowError(string fieldName, string errorText) => formMapping.ShowError(fieldName, errorText);

    /// <summary>False when none of the errors is about a field of this page.</summary>
    public bool ShowErrors(IEnumerable<KeyValuePair<string, string>> errors) => formMapping.ShowErrors(errors);

    public void ClearAllError() => formMapping.HideErrors();

    public void ShowCompletePanel() => ShowOnly(View.completePanel);

    public void ShowAlreadyRequested() => ShowOnly(View.alreadyRequestPanel);

    private void ShowOnly(Control shown)
    {
        foreach (var panel in new Control[] { View.form, View.completePanel, View.alreadyRequestPanel })
            panel.IsVisible = panel == shown;
        // The send button belongs to the form and the done button to the two closing panels, so
        // exactly one of them is visible.
        View.sendButton.IsVisible = View.form.IsVisible;
        View.doneButton.IsVisible = !View.form.IsVisible;
        // The send button has just been hidden, so the focus moves to the button that replaces it.
        // OpenPanel shows the form, so it never gets here.
        if (IsShown && View.doneButton.IsVisible)
            Focus(View.doneButton);
    }
}
