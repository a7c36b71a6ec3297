using System.Globalization;
using System.Numerics;
using Avalonia.Controls;
using Halvo.App.Account;
using Halvo.App.Pickers.Locations;
using Halvo.App.Requests.Addresses;
using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Requests;

/// <summary>One step of a request wizard.</summary>
public sealed record WizardPage(string headerKey, string blueBtnKey, Control formPanel);

/// <summary>
/// What the sample and the quotation wizards share: a request form, then a shipping and a billing address page, walked
/// with one button; the result goes back to the page that opened the wizard. Add it to the scene inactive.
/// </summary>
public abstract partial class RequestWizard<TForm, TInputs> : Page<RequestWizardView>
    where TForm : Control, new()
{
    private int opening;

    protected RequestWizard(CitySelectorController citySelector) : base(ViewLayer.Popup)
    {
        Form = new TForm();
        View.formHost.Content = Form;
        addressPage = new AddressPageController(citySelector);
        shippingForm = new AddressForm(View.shippingButtons, View.shippingStatus, addressPage);
        billingForm = new AddressForm(View.billingButtons, View.billingStatus, addressPage);
        View.blueButton.OnClick(OnBlueButtonPressed);
        View.header.backButton.OnClick(OnBackPressed);
    }

    public TForm Form { get; }

    public AddressPageController addressPage { get; }

    public AddressForm shippingForm { get; }

    public AddressForm billingForm { get; }

    /// <summary>The request form, then the shipping and the billing address pages.</summary>
    public abstract IReadOnlyList<WizardPage> Pages { get; }

    public int pageCount => Pages.Count;

    public int currentPage { get; private set; }

    public bool[] completedPage { get; private set; } = [];

    /// <summary>The catalogue product's id, or the number of the saved glass design.</summary>
    public int productID { get; private set; }

    public bool isCatalog { get; private set; }

    /// <summary>Millimetres. This, never the size field's text, is what the request sends.</summary>
    public Vector2 currentGlassSize { get; private set; }

    public Action<TInputs>? onSubmit { get; private set; }

    public int shippingId { get; private set; } = -1;

    public int billingId { get; private set; } = -1;

    public Dictionary<int, AddressDataBase> shipAdrDict { get; } = [];

    public Dictionary<int, AddressDataBase> billAdrDict { get; } = [];

    /// <summary>The address page shown last.</summary>
    public AddressForm? addressForm { get; private set; }

    public abstract FormMapping formMapper { get; }

    /// <summary>Owns the label of the one button.</summary>
    protected abstract RequestPanelView panelView { get; }

    /// <summary>The field that shows the size; filled here, never read back.</summary>
    protected abstract Halvo.UI.Widgets.Forms.InputTextField sizeField { get; }

    public void OpenDialog(int productID, bool isCatalog, Vector2 currentGlassSize, Action<TInputs> onSubmit)
    {
        opening++;
        shippingId = billingId = -1;
        completedPage = new bool[pageCount];
        shipAdrDict.Clear();
        billAdrDict.Clear();
        shippingForm.ClearParentPanel();
        billingForm.ClearParentPanel();
        foreach (var page in Pages)
            page.formPanel.IsVisible = false;
        Show();

        sizeField.SetTextWithoutNotify(
            string.Create(CultureInfo.InvariantCulture, $"{currentGlassSize.X}x{currentGlassSize.Y} ") + Texts.Get("mm_unit"));
        (this.productID, this.isCatalog, this.currentGlassSize, this.onSubmit) =
            (productID, isCatalog, currentGlassSize, onSubmit);
        OnOpening();
        CallPage(0);
    }

    public void CallPage(int pageNumber)
    {
        if (pageNumber < 0 || pageNumber >= pageCount)
            return;

        Pages[currentPage].formPanel.IsVisible = false;
        completedPage[currentPage] = true;
        completedPage[pageNumber] = false;
        currentPage = pageNumber;
        ShowDots(pageNumber);

        var page = Pages[pageNumber];
        SetBlueButtonText(page.blueBtnKey);
        SetHeader(page.headerKey);
        page.formPanel.IsVisible = true;
        View.scroller.ScrollToHome();

        if (pageNumber > 0 && (pageCount == pageNumber + 2 || pageCount == pageNumber + 1))
            SettingAddress();
    }

    public void OnBlueButtonPressed()
    {
        if (currentPage == pageCount - 1)
            OnSubmitPressed();
        else if (IsShippingPage && !shipAdrDict.ContainsKey(shippingId))
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("request_choose_shipping"));
        else if (currentPage != 0 || ValidateForm())
            CallPage(currentPage + 1);
    }

    /// <summary>Every field shows its own fault at once.</summary>
    public virtual bool ValidateForm() => Halvo.UI.Widgets.Forms.InputTextField.ValidateAll(formMapper.Values.Distinct());

    public void OnSubmitPressed()
    {
        // Without an address of each kind there is nothing to send: the page that lacks one is shown instead.
        if (!shipAdrDict.TryGetValue(shippingId, out var shipping))
        {
            CallPage(pageCount - 2);
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("request_choose_shipping"));
            return;
        }

        if (!billAdrDict.TryGetValue(billingId, out var billing))
        {
            CallPage(pageCount - 1);
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("request_choose_billing"));
            return;
        }

        var inputs = BuildInputs((ShippingAddress)shipping, (BillingAddress)billing);

        // What was typed stays until the request is sent, so that a refused one can be mended here.
        Hide();
        onSubmit?.Invoke(inputs);
    }

    /// <summary>Clears what was typed and closes the wizard.</summary>
    public void OnClosePressed()
    {
        ClearText();
        Hide();
    }

    /// <summary>Back one step; from the first, the wizard closes.</summary>
    public void OnBackPressed()
    {
        if (currentPage > 0)
            CallPage(currentPage - 1);
        else
            OnClosePressed();
    }

    /// <summary>Opens the wizard again on its form as it was left, to change what was entered.</summary>
    public void ReopenForm()
    {
        Show();
        CallPage(0);
    }

    /// <summary>Shows the server's objections on the request form. False when none is about one of its fields.</summary>
    /// <summary>Opens the form with the server's objections on their fields; false, and nothing opened, when none is ours.</summary>
    public bool ShowError(IReadOnlyDictionary<string, string> errors)
    {
        if (!errors.Keys.Any(formMapper.ContainsKey))
            return false;

        ReopenForm();
        return formMapper.ShowErrors(errors);
    }

    public void ButtonSelected(Halvo.Core.Enums.AddressType adrType, int addressID)
    {
        if (adrType == Halvo.Core.Enums.AddressType.Shipping)
            shippingId = addressID;
        else
            billingId = addressID;
    }

    public void SetHeader(string textLocal) => View.header.SetTextByKey(textLocal);

    public void SetBlueButtonText(string buttonLocalize) => panelView.SetBlueButtonText(buttonLocalize);

    /// <summary>Empties the form and hides the page shown.</summary>
    public virtual void ClearText()
    {
        Pages[currentPage].formPanel.IsVisible = false;
        formMapper.HideErrors();
    }

    protected abstract void OnOpening();

    /// <summary>The request form under its header, then the two address pages.</summary>
    protected IReadOnlyList<WizardPage> PagesAfter(string formHeaderKey) =>
    [
        new(formHeaderKey, "request_next", Form),
        new("request_shipping_header", "request_next", View.shippingPanel),
        new("request_billing_header", "request_submit", View.billingPanel),
    ];

    protected abstract TInputs BuildInputs(ShippingAddress shipping, BillingAddress billing);

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.header.backButton });

    private partial void ShowDots(int pageNumber);
}
