namespace Halvo.App.Pickers.Locations;

/// <summary>The codes chosen so far, level by level.</summary>
public sealed record SelectedAddressId(
    string countryId = "", string provinceId = "", string districtId = "", string subdistrictId = "", int zipcode = 0);
