/*
 * Offers the two ways into area design, each as a picture that moves the activity to the matching
 * submenu. The activity is looked up at the click and not when the entries are made, which matters
 * because the scene creates this menu before the activity.
 */
using Halvo.App.Menus;
using static Halvo.App.AreaDesign.AreaDesignActivity;

namespace Halvo.App.AreaDesign.Menus;

/// <summary>The scene's first page: one of our rooms, or the user's own.</summary>
public sealed class AreaDesignSelectorPanelController : PictureMenu
{
    public AreaDesignSelectorPanelController() => buttonListPanel.Classes.Add("pair");

    public string textLocal { get; init; } = "nav_area_design";

    public string? standard3DpicURL { get; init; }

    public string? designOwnpicURL { get; init; }

    public string standard3Dpic { get; init; } = "livingroom";

    public string designOwnpic { get; init; } = "bedroom";

    protected override IEnumerable<Entry> Entries =>
    [
        new("menu_standard_3d", standard3DpicURL, standard3Dpic, () => AreaDesignActivity.Instance.SetUIState(UIState.SelectStandard3D)),
        new("menu_ar_room", designOwnpicURL, designOwnpic, () => AreaDesignActivity.Instance.SetUIState(UIState.SelectARMode)),
    ];

    protected override void SetHeader()
    {
        // No page of this scene lies above this one, so there is nothing to go back to.
        headerView.HasBackButton = false;
        headerView.SetTextByKey(textLocal);
    }
}
