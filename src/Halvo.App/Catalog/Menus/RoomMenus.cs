using Halvo.Core.Enums;

namespace Halvo.App.Catalog.Menus;

/// <summary>The choice between the four rooms of a home.</summary>
public abstract class RoomMenu : CatalogMenu
{
    protected RoomMenu() => buttonListPanel.Classes.Add("rooms");

    public string? toiletPicURL { get; init; }

    public string? kitchenPicURL { get; init; }

    public string? bedroomPicURL { get; init; }

    public string? livingroomPicURL { get; init; }

    public string toiletPic { get; init; } = "bathroom";

    public string kitchenPic { get; init; } = "kitchen";

    public string bedroomPic { get; init; } = "bedroom";

    public string livingroomPic { get; init; } = "livingroom";

    protected override IEnumerable<Entry> Entries =>
    [
        Room(RoomType.Bathroom, "menu_toilet", toiletPicURL, toiletPic),
        Room(RoomType.Kitchen, "menu_kitchen", kitchenPicURL, kitchenPic),
        Room(RoomType.Bedroom, "menu_bedroom", bedroomPicURL, bedroomPic),
        Room(RoomType.Livingroom, "menu_livingroom", livingroomPicURL, livingroomPic),
    ];
}

public sealed class InteriorCatalogController : RoomMenu
{
    public string textLocalKey { get; init; } = "menu_interior";

    protected override void SetHeader() => headerView.SetTextByKey(textLocalKey);
}

/// <summary>The same rooms under a title that is not translated.</summary>
public sealed class ExteriorCatalogController : RoomMenu
{
    public required string headerText { get; init; }

    protected override void SetHeader() => headerView.SetText(headerText);
}
