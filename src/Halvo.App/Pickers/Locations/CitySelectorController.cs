using System.Globalization;
using static Halvo.App.Pickers.Locations.CitySelectorHelper;

namespace Halvo.App.Pickers.Locations;

/// <summary>Walks down from a country to a postcode and reports each choice, or offers the countries alone.</summary>
public sealed partial class CitySelectorController : Picker
{
    public const int Country = 0;
    public const int Province = 1;
    public const int District = 2;
    public const int Subdistrict = 3;
    public const int Postcode = 4;

    /// <summary>The code of a level that does not exist in the country.</summary>
    public const string NoSuchLevel = "0";

    /// <summary>The only country with sub-districts and postcodes to choose from.</summary>
    public const string Thailand = "TH";

    private static readonly string[] LevelKeys =
        ["address_country", "address_province", "address_district", "address_subDist", "address_postcode"];

    private Action<string, string, int>? onAddressSelected;
    private Action<string, string>? onCountrySelected;
    private int currentPanel;
    private int startedFromPage;

    public SelectedAddressId selectedAddressId { get; private set; } = new();

    private string ChosenCode => currentPanel switch
    {
        Country => selectedAddressId.countryId,
        Province => selectedAddressId.provinceId,
        District => selectedAddressId.districtId,
        _ => selectedAddressId.subdistrictId,
    };

    /// <summary>Tells the picker what the form holds, before it is opened.</summary>
    public void SetSelected(
        string countryCode, string provinceCode = "", string district = "", string subdistrictCode = "", int zipcode = 0)
    {
        selectedAddressId = new(countryCode, provinceCode, district, subdistrictCode, zipcode);
        Hide();
    }

    /// <summary>Opens at the level whose key is given. The callback gets the code, name and level of each choice.</summary>
    public void OpenPanel(string local, Action<string, string, int> onAddressSelected)
    {
        (this.onAddressSelected, onCountrySelected) = (onAddressSelected, null);
        Open(local, LevelKeys.Contains(local) ? Array.IndexOf(LevelKeys, local) : Postcode);
    }

    /// <summary>Offers only the countries. The callback gets the code and the name.</summary>
    public void OpenPanel(string local, Action<string, string> onCountrySelected)
    {
        (onAddressSelected, this.onCountrySelected) = (null, onCountrySelected);
        Open(local, Country);
    }

    public override void OnBackPress() => ClosePanel(isBack: true);

    /// <summary>Going back leads up a level, as far as the one at which the picker was opened.</summary>
    public void ClosePanel(bool isBack)
    {
        if (isBack && currentPanel > startedFromPage)
        {
            SetLevel(currentPanel - 1);
            ListLevel();
        }
        else
        {
            Hide();
        }
    }

    public void ClearAndSetCountry(string code, string name)
    {
        selectedAddressId = selectedAddressId with { countryId = code };
        ClosePanel(isBack: false);
        onCountrySelected?.Invoke(code, name);
    }

    public void ClearAndSet(string code, string name)
    {
        Choose(code, name);
        if (currentPanel == Postcode || (currentPanel == District && selectedAddressId.countryId != Thailand))
        {
            ClosePanel(isBack: false);
            return;
        }

        SetLevel(currentPanel + 1);
        Load(AskForLevel, ContinueWalk, DoubleClickSeconds);
    }

    public void CreateAddressButtonList(List<LocationData> list)
    {
        if (currentPanel == Postcode && list is [var postcode])
        {
            ClearAndSet(postcode.code, postcode.nameEN);
            return;
        }

        ShowRows(list.Select(place => new CitySelectorRowButton
        {
            addressString = GetLocationDataLocalizedName(place),
            countryCode = place.code,
            IsChosen = place.code == ChosenCode,
            onCountryClickAndNext = onCountrySelected is null ? ClearAndSet : ClearAndSetCountry,
        }));
    }

    public void SetAddressHeader(string local) => this.local = local;

    public string GetLocationDataLocalizedName(LocationData data) => isEng ? data.nameEN : data.nameTH;

    protected override void OnHidden()
    {
        loading?.Stop();
        ClearPanel();
    }

    private void Open(string key, int level)
    {
        startedFromPage = currentPanel = level;
        SetAddressHeader(key);
        Show();
        ListLevel();
    }

    private void SetLevel(int level)
    {
        currentPanel = level;
        SetAddressHeader(LevelKeys[level]);
    }

    private void Choose(string code, string name)
    {
        var isNumber = int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out var zipcode);
        selectedAddressId = currentPanel switch
        {
            Country => selectedAddressId with { countryId = code },
            Province => selectedAddressId with { provinceId = code },
            District => selectedAddressId with { districtId = code },
            Subdistrict => selectedAddressId with { subdistrictId = code },
            _ => selectedAddressId with { zipcode = zipcode },
        };

        // A form keeps a postcode's code as a number; the name still holds its text.
        onAddressSelected?.Invoke(currentPanel == Postcode && !isNumber ? "0" : code, name, currentPanel);
    }
}
