using Halvo.App.Menus;
using Halvo.Core.Enums;

namespace Halvo.App.AreaDesign.Menus;

/// <summary>The choice between the five furnished rooms.</summary>
public sealed class Standard3DSelectorPanelController : RoomMenu
{
    public string textLocal { get; init; } = "menu_standard_3d";

    public string? exteriorPicURL { get; init; }

    public string exteriorPic { get; init; } = "exterior";

    protected override IEnumerable<Entry> Entries =>
        [.. base.Entries, Room(RoomType.Exterior, "menu_exterior", exteriorPicURL, exteriorPic)];

    /// <summary>The first room's furniture is on its way while the user picks one.</summary>
    protected override void OnShown() => Halvo.Rendering.Rooms.Room.Expect(
        [RoomType.Bathroom, RoomType.Kitchen, RoomType.Bedroom, RoomType.Livingroom, RoomType.Exterior]);

    protected override void SetHeader() => headerView.SetTextByKey(textLocal);

    protected override void OpenRoom(RoomType room, string key) => AreaDesignActivity.Instance.OpenStandard3DRoom(room);
}
