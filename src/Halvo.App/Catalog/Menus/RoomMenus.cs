/*
 * Opens the catalogue for a room chosen from a RoomMenu. CatalogRoomMenu does this for both menus,
 * which differ only in how they set the header.
 */
using Halvo.App.Menus;
using Halvo.Core.Enums;

namespace Halvo.App.Catalog.Menus;

public abstract class CatalogRoomMenu : RoomMenu
{
    protected override void OpenRoom(RoomType room, string key) => CatalogActivity.Instance.OpenCatalog(room, key);
}

public sealed class InteriorCatalogController : CatalogRoomMenu
{
    public string textLocalKey { get; init; } = "menu_interior";

    protected override void SetHeader() => headerView.SetTextByKey(textLocalKey);
}

/// <summary>The same rooms under a title that is not translated.</summary>
public sealed class ExteriorCatalogController : CatalogRoomMenu
{
    /// <summary>
    /// Shown as it is, not looked up as a key; whoever creates the menu must supply it.
    /// </summary>
    public required string headerText { get; init; }

    protected override void SetHeader() => headerView.SetText(headerText);
}
