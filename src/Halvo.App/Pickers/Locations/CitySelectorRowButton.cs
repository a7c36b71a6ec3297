using Halvo.UI.Bridge;

namespace Halvo.App.Pickers.Locations;

/// <summary>A country, or a place at any level below it.</summary>
public sealed class CitySelectorRowButton : PickerRow
{
    public CitySelectorRowButton() => this.OnClick(CountrySelectedCode);

    public required string addressString { get => Caption; init => Caption = value; }

    public required string countryCode { get; init; }

    /// <summary>Gets the code and the name.</summary>
    public required Action<string, string> onCountryClickAndNext { get; init; }

    public void CountrySelectedCode() => onCountryClickAndNext(countryCode, addressString);

    /// <summary>Chooses the row just the same: a numeric code is passed on as its text.</summary>
    public void CheckIsNumber() => CountrySelectedCode();
}
