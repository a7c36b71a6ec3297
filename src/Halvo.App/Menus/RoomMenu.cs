/*
 * Supplies the entries for four rooms, which PictureMenu turns into buttons in the same order.
 * Each entry carries both a web address and the name of a built-in picture; the base loads the
 * built-in one when imageSource is Local and passes on the address otherwise. A press ends in the
 * subclass's OpenRoom.
 */
using Halvo.Core.Enums;

namespace Halvo.App.Menus;

/// <summary>The choice between the four rooms of a home.</summary>
public abstract class RoomMenu : PictureMenu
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

    /// <param name="key">The localization key of the room's name.</param>
    protected abstract void OpenRoom(RoomType room, string key);

    /// <summary>
    /// The action captures the room and its key, so OpenRoom receives the same key that labels the
    /// button.
    /// </summary>
    protected Entry Room(RoomType room, string key, string? address, string picture) =>
        new(key, address, picture, () => OpenRoom(room, key));
}
