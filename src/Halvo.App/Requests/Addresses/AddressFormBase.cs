using System.Globalization;
using Halvo.App.Account;
using Halvo.App.Pickers.Locations;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Forms;
using static Halvo.App.Pickers.Locations.CitySelectorController;

namespace Halvo.App.Requests.Addresses;

/// <summary>
/// Shows one address, lets the user change it and reads it back. The places below the country are chosen with the
/// location picker; where a country has no list for a level, that level is typed into a free-text twin instead.
/// </summary>
public abstract class AddressFormBase<TAddress> where TAddress : AddressDataBase
{
    private static readonly string[] LevelKeys =
        ["address_country", "address_province", "address_district", "address_subDist", "address_postcode"];

    private readonly (InputTextField Picker, InputTextField Twin)[] places;

    // A level emptied by a choice above it holds the code "0", as the server reads an absent level, but it still waits
    // for the picker's walk to bring its list rather than asking to be typed.
    private readonly bool[] awaitingWalk = new bool[LevelKeys.Length];
    private bool isFilling;

    protected AddressFormBase(AddressFormView view, CitySelectorController citySelector)
    {
        View = view;
        this.citySelector = citySelector;
        places =
        [
            (view.country, view.country),
            (view.province, view.provinceText),
            (view.district, view.districtText),
            (view.subdistrict, view.subdistrictText),
            (view.post, view.postText),
        ];

        for (var level = 0; level < LevelKeys.Length; level++)
        {
            var key = LevelKeys[level];
            places[level].Picker.pickerButton.OnClick(() => OpenSelection(key));
        }

        foreach (var field in TextFields)
            field.ValueChanged += DetectInputChange;
        view.propertyType.onToggleChange += _ => OnPropertyTypeChanged(propertyType);
        ApplyLevels();
    }

    /// <summary>Raised after an edit, with whether the form now differs from the address last set into it.</summary>
    public event Action<bool>? onFormInputChanged;

    public AddressFormView View { get; }

    public CitySelectorController citySelector { get; }

    public string countryCode { get; private set; } = "";

    public string provinceCode { get; private set; } = "";

    public string districtCode { get; private set; } = "";

    public string subdistrictCode { get; private set; } = "";

    public int postCode { get; private set; }

    public TAddress? originalForm { get; private set; }

    public PropertyType propertyType =>
        View.propertyType.GetCurrentSelectedIndex() == (int)PropertyType.Home ? PropertyType.Home : PropertyType.Workplace;

    protected virtual IEnumerable<InputTextField> TextFields =>
    [
        View.fullname, View.buildingInfo, View.tel, .. places.Skip(1).SelectMany(place => new[] { place.Picker, place.Twin }),
    ];

    /// <summary>The fields that hold the address now, in the order of the form.</summary>
    protected virtual IEnumerable<InputTextField> ShownFields =>
        [View.fullname, View.tel, View.buildingInfo, .. places.Select(Shown)];

    public void SetFormFields(TAddress form, bool notifyFormChanged)
    {
        isFilling = true;
        View.fullname.SetTextWithoutNotify(form.fullname);
        View.buildingInfo.SetTextWithoutNotify(form.buildingInfo);
        View.tel.SetTextWithoutNotify(form.tel);
        string[] names = [form.country, form.province, form.district, form.subdistrict, form.post];
        for (var level = 0; level < places.Length; level++)
        {
            places[level].Picker.SetTextWithoutNotify(names[level]);
            places[level].Twin.SetTextWithoutNotify(names[level]);
        }

        (countryCode, provinceCode, districtCode, subdistrictCode, postCode) =
            (form.countryCode, form.provinceCode, form.districtCode, form.subdistrictCode, form.postCode);
        Array.Clear(awaitingWalk);
        if (Enum.IsDefined(form.propertyType))
            View.propertyType.SetSelected((int)form.propertyType, slience: true);
        SetExtraFields(form);
        HideErrors();
        ApplyLevels();
        isFilling = false;

        // Set from code on purpose, such as a copied address: that counts as a change worth saving.
        originalForm = form;
        if (notifyFormChanged)
            onFormInputChanged?.Invoke(true);
    }

    public bool ValidateForm() => InputTextField.ValidateAll(ShownFields);

    public TAddress GetFormInputs()
    {
        var names = places.Select(place => WithoutSeparator(Shown(place).GetText())).ToArray();
        var place = new Place(
            View.fullname.GetText(), View.buildingInfo.GetText(), names[0], names[1], names[2], names[3], names[4],
            View.tel.GetText(), propertyType, countryCode, provinceCode, districtCode, subdistrictCode, postCode);
        return Build(place);
    }

    public bool DoesFormInputChanged() => originalForm is null || !GetFormInputs().Equals(originalForm);

    public void DetectInputChange(string newText)
    {
        if (!isFilling)
            onFormInputChanged?.Invoke(DoesFormInputChanged());
    }

    public void OnPropertyTypeChanged(PropertyType newType) => DetectInputChange("");

    /// <summary>Seeds the picker with what the form holds and opens it at the level of the key.</summary>
    public void OpenSelection(string local)
    {
        citySelector.SetSelected(countryCode, provinceCode, districtCode, subdistrictCode, postCode);
        citySelector.OpenPanel(local, OnAddressSelected);
    }

    /// <summary>Takes one choice of the picker; every level below it is emptied until the walk reaches it.</summary>
    public void OnAddressSelected(string code, string name, int currentPage)
    {
        if (currentPage is < Country or > Postcode)
            return;

        isFilling = true;
        for (var level = currentPage; level <= Postcode; level++)
        {
            var (levelCode, levelName) = level == currentPage ? (code, name) : (NoSuchLevel, "");
            SetCode(level, levelCode);
            awaitingWalk[level] = level != currentPage;
            places[level].Picker.SetText(levelName);
            places[level].Twin.SetText(levelName);
        }

        ApplyLevels();
        isFilling = false;
        DetectInputChange(name);
    }

    public void ToggleSubDistrictAndPostVisibility(string countryCode) => ApplyLevels();

    /// <summary>Puts the server's objections on the fields shown. False when none is about one of them.</summary>
    public bool ShowErrors(IReadOnlyDictionary<string, string> errors)
    {
        var fields = new FormMapping { Wording = ServerFormErrorTextSimplifier.SimplifyErrorText };
        foreach (var (name, field) in ServerNames())
            fields[name] = field;
        return fields.ShowErrors(errors);
    }

    /// <summary>Empties what is shown; the codes stay until the next address is set.</summary>
    public virtual void ClearText()
    {
        isFilling = true;
        View.propertyType.SetSelected((int)PropertyType.Workplace, slience: true);
        foreach (var field in TextFields.Append(View.country))
            field.SetTextWithoutNotify("");
        HideErrors();
        isFilling = false;
    }

    protected abstract TAddress Build(Place place);

    /// <summary>The fields under the names that the server gives them. Its "city" is our district.</summary>
    protected virtual IEnumerable<(string, InputTextField)> ServerNames() =>
    [
        ("fullname", View.fullname), ("tel", View.tel), ("address", View.buildingInfo), ("country", View.country),
        ("province", Shown(places[Province])), ("city", Shown(places[District])),
        ("district", Shown(places[Subdistrict])), ("post_code", Shown(places[Postcode])),
    ];

    protected virtual void SetExtraFields(TAddress form) { }

    /// <summary>The server joins a name and its code with a vertical bar, so a name may hold none.</summary>
    protected static string WithoutSeparator(string text) => text.Replace("|", "", StringComparison.Ordinal);

    private static InputTextField Shown((InputTextField Picker, InputTextField Twin) place) =>
        place.Twin.IsVisible ? place.Twin : place.Picker;

    private void HideErrors()
    {
        foreach (var field in TextFields.Append(View.country))
            field.HideError();
    }

    private void SetCode(int level, string code)
    {
        switch (level)
        {
            case Country:
                countryCode = code;
                break;
            case Province:
                provinceCode = code;
                break;
            case District:
                districtCode = code;
                break;
            case Subdistrict:
                subdistrictCode = code;
                break;
            default:
                postCode = int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
                break;
        }
    }

    /// <summary>
    /// Which of each level's two fields is shown, and whether its list may be opened yet. A level whose code is "0" has no
    /// list in the chosen country and is typed; only Thailand has lists of sub-districts and postcodes.
    /// </summary>
    private void ApplyLevels()
    {
        var hasCountry = countryCode.Length > 0 || View.country.GetText().Length > 0;
        // Until a country is chosen, every level waits for its list.
        var hasNoLists = countryCode.Length > 0 && countryCode != Thailand;
        bool Absent(int level, string code) => code == NoSuchLevel && !awaitingWalk[level];
        bool Chosen(int level, string code) => code.Length > 0 && !awaitingWalk[level];
        var typed = new[]
        {
            false,
            Absent(Province, provinceCode),
            Absent(Province, provinceCode) || Absent(District, districtCode),
            hasNoLists || Absent(District, districtCode) || Absent(Subdistrict, subdistrictCode),
            hasNoLists || Absent(District, districtCode) || Absent(Subdistrict, subdistrictCode),
        };
        var parentChosen = new[]
        {
            true,
            hasCountry,
            hasCountry && Chosen(Province, provinceCode),
            hasCountry && Chosen(District, districtCode),
            hasCountry && Chosen(Subdistrict, subdistrictCode),
        };

        for (var level = Province; level <= Postcode; level++)
        {
            var (picker, twin) = places[level];
            picker.IsVisible = picker.Required = !typed[level];
            twin.IsVisible = typed[level];
            picker.pickerButton.IsEnabled = parentChosen[level] || picker.GetText().Length > 0;
            if (!picker.IsVisible)
                picker.HideError();
        }
    }

    /// <summary>An address as the form holds it, before the kind adds its own fields.</summary>
    protected sealed record Place(
        string fullname, string buildingInfo, string country, string province, string district, string subdistrict,
        string post, string tel, PropertyType propertyType, string countryCode, string provinceCode, string districtCode,
        string subdistrictCode, int postCode);
}
