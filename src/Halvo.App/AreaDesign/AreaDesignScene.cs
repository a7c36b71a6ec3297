/*
 * Assembles the area design scene from three menus, the activity that switches between them and
 * the handler for going back. The menus come first because the activity requires them, and they
 * start inactive because its state decides which one shows.
 */
using Halvo.App.AreaDesign.Menus;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.AreaDesign;

public static class AreaDesignScene
{
    public static void Build(SceneObject scene)
    {
        var canvas = scene.AddChild("Menus");
        var modes = canvas.AddChild(new AreaDesignSelectorPanelController(), active: false);
        var rooms = canvas.AddChild(new Standard3DSelectorPanelController(), active: false);
        var arModes = canvas.AddChild(new DesignOnYourOwnController(), active: false);
        var activity = scene.AddChild(new AreaDesignActivity
        {
            mainCanvas = canvas,
            selectMainModeCanvas = modes,
            select3DRoomCanvas = rooms,
            arModeSelectionCanvas = arModes,
        });

        var back = scene.AddChild(new GoBackInputHandler
        {
            backButtons = [rooms.headerView.backButton, arModes.headerView.backButton],
        });
        // Both submenus share this handler, which returns to the first page; that page hides its
        // own back button.
        back.backButtons.ForEach(button => button.OnClick(activity.OnBackButtonPressed));
    }
}
