/*
 * Registers a scene for each furnished room and puts that scene together when it is loaded.
 * RegisterAll stores a builder for each row of the table, and Build creates the room first,
 * because the panes, the default glass code and the camera stations come from it. The page, the
 * chooser and the swipe input are then handed to a Standard3DDesignController, and the buttons and
 * swipes are wired to its methods.
 */
using Avalonia.Controls;
using Avalonia.Layout;
using Halvo.App.AreaDesign.Chooser;
using Halvo.Core.Enums;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Rooms;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.AreaDesign.Rooms;

/// <summary>The five furnished rooms, each a scene that is loaded on top of the area-design scene.</summary>
public static class StandardRoomScene
{
    /// <summary>Each room with its title and the picture that its menu shows of it.</summary>
    private static readonly (RoomType Type, string TitleKey, string Still)[] Rooms =
    [
        (RoomType.Bathroom, "menu_toilet", "bathroom"),
        (RoomType.Bedroom, "menu_bedroom", "bedroom"),
        (RoomType.Livingroom, "menu_livingroom", "livingroom"),
        (RoomType.Kitchen, "menu_kitchen", "kitchen"),
        (RoomType.Exterior, "menu_exterior", "exterior"),
    ];

    public static void RegisterAll()
    {
        // Each room in the table needs a scene name from RoomTypeToSceneName. The controller
        // unloads the room by the same lookup, so both ends agree on the name.
        foreach (var (type, titleKey, still) in Rooms)
            SceneManager.Register(CoreEnumUtil.RoomTypeToSceneName(type)!, scene => Build(scene, type, titleKey, still));
    }

    private static void Build(SceneObject scene, RoomType type, string titleKey, string still)
    {
        var room = Room.Build(scene, type);
        var panes = ChangableGlassPanelController.AddTo(room);
        var page = scene.AddChild(new RoomPage(room, titleKey, panes) { StillName = still });
        // Starts inactive and is opened by the controller once a pane is chosen.
        var chooser = scene.AddChild(new FromLibraryProductSelector(), active: false);
        var swipe = scene.AddChild(new SidewaysSwipe());
        var controller = scene.AddChild(new Standard3DDesignController
        {
            roomType = type,
            defaultGlassCode = room.Plan.DefaultGlassCode,
            glassPanes = panes,
            productSelectorPanel = chooser,
            roomController = room.Stations,
            swipeDetector = scene.AddChild(new SwipeInputListener { swipeInputs = [swipe] }),
        });

        // The view follows the finger: a swipe to the left goes on to the next camera, just as
        // nextButton does.
        swipe.Leftward += controller.NextCam;
        swipe.Rightward += controller.PrevCam;
        page.View.nextButton.OnClick(controller.NextCam);
        page.View.previousButton.OnClick(controller.PrevCam);
        page.View.backButton.OnClick(controller.OnBackButtonClicked);
        scene.AddChild(new GoBackInputHandler { backButtons = [chooser.View.closeButton, page.View.backButton] });

        // The chooser opens on the side away from the pane, so that a choice can be seen at once.
        controller.PaneSelected += pane =>
        {
            // PlaceOf gives X as a share of the width: a pane at 0.7 puts the chooser on the left,
            // one at 0.3 or exactly 0.5 on the right.
            chooser.View.HorizontalAlignment = page.PlaceOf(pane).X > 0.5f ? HorizontalAlignment.Left : HorizontalAlignment.Right;
            chooser.View.title.Bind(TextBlock.TextProperty, TrExtension.Of(pane.NameKey));
        };
    }
}
