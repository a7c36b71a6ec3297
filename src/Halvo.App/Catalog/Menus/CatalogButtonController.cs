/*
 * Offers three entries and decides where each leads. Interior only switches CatalogActivity to its
 * SelectRoom state, where a room is still to be chosen, while exterior and all products name their
 * RoomType and open the catalogue directly.
 */
using Halvo.App.Menus;
using Halvo.Core.Enums;

namespace Halvo.App.Catalog.Menus;

/// <summary>The scene's first page: interior, exterior or all products.</summary>
public sealed class CatalogButtonController : PictureMenu
{
    public string textLocalKey { get; init; } = "catalog_title";

    public string? interiorURL { get; init; }

    public string? exteriorURL { get; init; }

    public string? overviewURL { get; init; }

    public string interiorSprite { get; init; } = "livingroom";

    public string exteriorSprite { get; init; } = "exterior";

    public string overviewSprite { get; init; } = "bathroom";

    /// <summary>
    /// Built anew at each read, so the entries carry the addresses and sprites that the properties
    /// hold at that time.
    /// </summary>
    protected override IEnumerable<Entry> Entries =>
    [
        new("menu_interior", interiorURL, interiorSprite, OpenRooms),
        Room(RoomType.Exterior, "menu_exterior", exteriorURL, exteriorSprite),
        Room(RoomType.All, "menu_overall", overviewURL, overviewSprite),
    ];

    protected override void SetHeader()
    {
        headerView.HasBackButton = false;
        headerView.SetTextByKey(textLocalKey);
    }

    /// <summary>
    /// The key serves twice: it goes into the menu entry, and on to OpenCatalog when that entry is
    /// chosen.
    /// </summary>
    private static Entry Room(RoomType room, string key, string? address, string picture) =>
        new(key, address, picture, () => CatalogActivity.Instance.OpenCatalog(room, key));

    private static void OpenRooms() => CatalogActivity.Instance.SetUIState(CatalogActivity.UIState.SelectRoom);
}
