/*
 * Provides the two menus in front of the designer. The first offers inside, outside or a free
 * design: inside leads to the room menu, and the other two open the designer at once with
 * RoomType.Exterior or RoomType.All. The room menu opens it with the room chosen there. Both go
 * through GlassDesignActivity.Instance, which keeps the room for the way back.
 */
using Halvo.App.Menus;
using Halvo.Core.Enums;

namespace Halvo.App.GlassDesign.Menus;

/// <summary>The scene's first page: a glass for a room inside, for outside, or free of any room.</summary>
public sealed class GlassDesignButtonController : PictureMenu
{
    public string headerLocal { get; init; } = "glass_design_title";

    public string? interiorURL { get; init; }

    public string? exteriorURL { get; init; }

    public string? freedesignURL { get; init; }

    public string interiorSprite { get; init; } = "livingroom";

    public string exteriorSprite { get; init; } = "exterior";

    public string freedesignSprite { get; init; } = "kitchen";

    /// <summary>
    /// The activity is looked up inside each action, at the tap, because the scene creates this
    /// menu before the activity.
    /// </summary>
    protected override IEnumerable<Entry> Entries =>
    [
        new("menu_interior", interiorURL, interiorSprite, () => Activity.SetUIState(GlassDesignActivity.UIState.SelectRoom)),
        new("menu_exterior", exteriorURL, exteriorSprite, () => Activity.OpenGlassLayerDesign(RoomType.Exterior, "menu_exterior")),
        new("menu_freedesign", freedesignURL, freedesignSprite, () => Activity.OpenGlassLayerDesign(RoomType.All, "menu_freedesign")),
    ];

    private static GlassDesignActivity Activity => GlassDesignActivity.Instance;

    protected override void SetHeader()
    {
        // Nothing lies behind this page within the designer, and the activity's Back does nothing
        // in its state.
        headerView.HasBackButton = false;
        headerView.SetTextByKey(headerLocal);
    }
}

/// <summary>The four rooms of a home.</summary>
public sealed class InteriorDesignController : RoomMenu
{
    public string textLocalKey { get; init; } = "menu_interior";

    protected override void SetHeader() => headerView.SetTextByKey(textLocalKey);

    protected override void OpenRoom(RoomType room, string key) => GlassDesignActivity.Instance.OpenGlassLayerDesign(room, key);
}
