/*
 * Builds the two AR room scenes and registers a builder for each under its scene name. Both
 * builders start with BuildRoom, which makes the tracking, measuring and panel objects and returns
 * them as Parts. They then add their own input handler, UI controller and design controller, and
 * finish in Wire, which connects the controls that both views share. The UI controller is created
 * first, because the design controller takes it in its initializer, and it is given the design
 * controller afterwards. No state is kept in this class between builds; everything passes through
 * Parts and the scene.
 */
using System.Numerics;
using Halvo.App.AreaDesign.AR.Widgets;
using Halvo.App.AreaDesign.Chooser;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;
using Halvo.Rendering.Meshes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Dialogs;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.AreaDesign.AR;

/// <summary>The two AR rooms, each a scene that is loaded on top of the area-design scene.</summary>
public static class ARRoomScene
{
    /// <summary>The room that the simulated device is carried through, unless the setting ARRoom names another.</summary>
    public const RoomType DefaultRoom = RoomType.Livingroom;

    public static void RegisterAll()
    {
        // The name lookup may return null; the ! asserts that both of these room types have a
        // scene name.
        SceneManager.Register(CoreEnumUtil.ARRoomTypeToSceneName(ARRoomType.Complex)!, BuildMeasured);
        SceneManager.Register(CoreEnumUtil.ARRoomTypeToSceneName(ARRoomType.Simple)!, BuildSimple);
    }

    /// <summary>The room's build: what both rooms share.</summary>
    private sealed record Parts(
        SimulatedARTracking Tracking, ARMeasurement Measurement, MeshGenerator Panel, PanelGlass Glass,
        SaveToLibraryPanel SavePanel, FromLibraryProductSelector Chooser);

    private static void BuildMeasured(SceneObject scene)
    {
        // The pivot is the only argument in which the two rooms' calls differ: here the panel
        // hangs from the left end of its base, in the simple room from the middle of it.
        var parts = BuildRoom(scene, pivot: MeshGenerator.PivotPoint.BaseLeft);
        var input = new PanelManipulationInputHandler { raycastCamera = parts.Tracking.Camera };
        var ui = scene.AddChild(new ARDesignComplexUIController
        {
            headerText = Texts.Get("menu_measure"),
            tracking = parts.Tracking,
            savePanel = parts.SavePanel,
            inputHandler = input,
        });
        var chooser = AddPopups(scene, parts);
        // Must come after ui and chooser, which its initializer takes; the references back from ui
        // are set right after it.
        var controller = scene.AddChild(new ARDesignControllerComplex
        {
            arMeasurement = parts.Measurement,
            meshGenerator = parts.Panel,
            panelGlass = parts.Glass,
            glassChooser = chooser,
            uiController = ui,
        });
        (ui.arDesignControllerComplex, ui.curveResetButton.controller) = (controller, controller);

        var view = ui.View;
        view.addPointButton.OnClick(controller.OnAddPointClicked);
        view.undoButton.OnClick(controller.OnUndoButtonClicked);
        view.shutterButton.OnClick(controller.OnShutterButtonClicked);
        view.saveButton.OnClick(controller.OnSaveButtonClicked);
        view.designAgainButton.OnClick(controller.StartOverAndResetSession);
        Wire(scene, ui, controller, parts, chooser);
    }

    private static void BuildSimple(SceneObject scene)
    {
        var parts = BuildRoom(scene, pivot: MeshGenerator.PivotPoint.BaseCenter);
        // The aim point looks for a collider on its own scene object, so it and the box below must
        // both sit on aimDot. Without the box every tap would be refused.
        var aim = parts.Measurement.aimDot.Add(new TouchableAimPoint());
        parts.Measurement.aimDot.Add(new BoxCollider { Size = new Vector3(0.36f, 0.05f, 0.36f) });
        var input = new PanelManipulationInputHandlerSimple { raycastCamera = parts.Tracking.Camera };
        // One instance serves twice: the UI controller holds it as its height panel, and it is
        // added to the scene below, inactive.
        var sizePanel = new EnterSizePanel("ar_size_confirm") { convertUnitOnUnitChange = true };
        var ui = scene.AddChild(new ARDesignSimpleUIController
        {
            headerText = Texts.Get("menu_simple"),
            tracking = parts.Tracking,
            savePanel = parts.SavePanel,
            inputHandler = input,
            enterHeightPanel = sizePanel,
        });
        var view = ui.View;
        // The tutorial needs ui and the glass of its view, while ui needs the tutorial, so that
        // second link is set only after both exist.
        var tutorial = scene.AddChild(new ARSimpleTutorialController { glass = view.tutorialGlass, arSimpleDesignController = ui });
        scene.AddChild(sizePanel, active: false);
        var chooser = AddPopups(scene, parts);
        var controller = scene.AddChild(new ARDesignControllerSimple
        {
            arMeasurement = parts.Measurement,
            meshGenerator = parts.Panel,
            panelGlass = parts.Glass,
            glassChooser = chooser,
            uiController = ui,
            aimPoint = aim,
        });
        (ui.arDesignControllerSimple, ui.tutorialAnimation) = (controller, tutorial);
        // Without this link a tap on the reset button would grey it and leave the curve as it is.
        ui.curveResetButton.controller = controller;

        // Undo starts over within the same session here, while the measured room has a separate
        // undo handler; only the design-again button resets the session.
        view.undoButton.OnClick(controller.SameSessionStartOver);
        view.shutterButton.OnClick(controller.OnShutterButtonClicked);
        view.saveButton.OnClick(controller.OnSaveButtonClicked);
        view.sizeButton.OnClick(controller.OnSizeTextClicked);
        view.designAgainButton.OnClick(controller.StartOverAndResetSession);
        Wire(scene, ui, controller, parts, chooser);
    }

    private static Parts BuildRoom(SceneObject scene, MeshGenerator.PivotPoint pivot)
    {
        // Enum.TryParse also accepts numerals, such as "99", that name no member, and a named
        // member may have no room plan. The Contains check sends whatever the plan does not list
        // to DefaultRoom, as a setting that cannot be parsed is sent there too.
        var roomType = Enum.TryParse<RoomType>(Deployment.Text("ARRoom"), ignoreCase: true, out var chosen) &&
                       Halvo.Rendering.Rooms.Modelling.RoomPlan.Types.Contains(chosen)
            ? chosen
            : DefaultRoom;
        // Built before the rest because its camera, its room's probes and the tracking object
        // itself are used further down.
        var tracking = SimulatedARTracking.Build(scene, roomType);

        var guides = scene.AddChild("Guides");
        guides.Layer = ARLayers.Guides;
        var aimDot = guides.AddChild("Aim dot", active: false);
        var ring = aimDot.AddChild("Ring");
        ring.Transform.LocalScale = new Vector3(0.3f);
        ring.Add(new MeshRenderer(GuideShapes.Ring, GuideShapes.Flat(GuideShapes.Bright with { A = 0.9f }, onTop: true)));
        var dot = aimDot.AddChild("Dot");
        dot.Transform.LocalScale = new Vector3(0.035f);
        dot.Add(new MeshRenderer(GuideShapes.Disc, GuideShapes.Flat(GuideShapes.Accent, onTop: true)));

        var panelObject = scene.AddChild("Mock panel", active: false);
        panelObject.Layer = ARLayers.Panel;
        var mock = GuideShapes.Flat(new Color(0.78f, 0.86f, 0.9f, 0.28f));
        // The line and the height guide are children of the panel, so they follow its transform
        // and are hidden while it is inactive. Their layer is set separately, which keeps them on
        // Guides while the panel is on Panel.
        var baseLine = DottedLine.AddTo(panelObject, GuideShapes.Bright with { A = 0.95f });
        baseLine.SceneObject.Layer = ARLayers.Guides;
        var heightGuide = panelObject.AddChild("Height guide", active: false);
        heightGuide.Layer = ARLayers.Guides;
        heightGuide.Transform.LocalScale = new Vector3(0.6f);
        heightGuide.Add(new MeshRenderer(GuideShapes.HeightArrows, GuideShapes.Flat(GuideShapes.Accent, onTop: true)));
        // The same mock material fills both slots and the renderer, so the surface has one look
        // whichever slot is used.
        var panel = panelObject.Add(new MeshGenerator
        {
            pivotMode = pivot,
            doubleSided = true,
            subdivision = 24,
            singleSidedMat = mock,
            doubleSidedMat = mock,
            rend = panelObject.Add(new MeshRenderer(Primitives.Quad, mock)),
            baseVisualizer = baseLine,
            adjustHeightGuide = heightGuide,
        });
        // Needs a room with at least one probe, since the first is taken by index.
        var glass = PanelGlass.AddTo(panel, tracking.room.Stations.probs[0].SceneObject);

        // The mock surface stands in while the glass is being built.
        glass.Rendered += () => panel.rend.Enabled = false;
        // Main.Instance is read when a curve is refused, not while the scene is being built.
        glass.productRenderer.CurveRefused += () => Main.Instance.AlertDialogManager.DisplayCurveRefused();

        // The single tracking object fills four roles here: raycasts, planes, camera background
        // and session. The anchors' ids 1 and 2 must match first and second, because a drag on an
        // anchor reports only its id.
        var measurement = scene.AddChild(new ARMeasurement
        {
            raycastManager = tracking,
            arPlaneManager = tracking,
            cameraBackground = tracking,
            arSession = tracking,
            arCamera = tracking.Camera,
            firstPoint = AddAnchor(guides, 1),
            secondPoint = AddAnchor(guides, 2),
            aimDot = aimDot,
        });
        // Both sheets are only created here. AddPopups adds them after the UI controller is in the
        // scene, which puts them in front of the room's screen.
        var savePanel = new SaveToLibraryPanel();
        var chooser = new FromLibraryProductSelector();
        return new Parts(tracking, measurement, panel, glass, savePanel, chooser);
    }

    private static MockupGlassPanelAnchorPoint AddAnchor(SceneObject guides, int id)
    {
        var anchor = guides.AddChild($"Anchor {id}", active: false);
        // PanelManipulationInputHandler filters its ray hits by this tag on the collider's object
        // and then fetches the anchor component from that same object, so tag, collider and
        // component have to stay together.
        anchor.Tag = MockupGlassPanelAnchorPoint.Tag;
        // Centre 0.04 and height 0.08 make the box span 0 to 0.08, so it stands on the anchor's
        // position instead of being sunk halfway below it. The scales are set on the child objects
        // and leave the box's size alone.
        anchor.Add(new BoxCollider { Center = new Vector3(0, 0.04f, 0), Size = new Vector3(0.16f, 0.08f, 0.16f) });
        var ring = anchor.AddChild("Ring");
        ring.Transform.LocalScale = new Vector3(0.12f);
        ring.Add(new MeshRenderer(GuideShapes.Ring, GuideShapes.Flat(GuideShapes.Accent, onTop: true)));
        var dot = anchor.AddChild("Dot");
        dot.Transform.LocalScale = new Vector3(0.05f);
        dot.Add(new MeshRenderer(GuideShapes.Disc, GuideShapes.Flat(GuideShapes.Bright, onTop: true)));
        return anchor.Add(new MockupGlassPanelAnchorPoint { pointID = id });
    }

    /// <summary>The sheets over the room, in front of its screen: saving, and the glass chooser.</summary>
    private static ARGlassChooser AddPopups(SceneObject scene, Parts parts)
    {
        scene.AddChild(parts.SavePanel, active: false);
        scene.AddChild(parts.Chooser, active: false);
        return scene.AddChild(new ARGlassChooser { productSelectorPanel = parts.Chooser, panelGlass = parts.Glass });
    }

    private static void Wire(
        SceneObject scene, ARDesignUIController ui, ARDesignController controller, Parts parts, ARGlassChooser chooser)
    {
        var view = ui.View;
        view.picture.Camera = parts.Tracking.Camera;
        view.backButton.OnClick(controller.OnBackButtonClicked);
        view.glassButton.OnClick(chooser.OpenPanel);
        parts.Chooser.View.Classes.Add("sheet");
        view.libraryButton.OnClick(controller.GoToLibrary);
        // Evaluated once, while the room is built: a Library scene registered later would not
        // enable the button.
        view.libraryButton.IsEnabled = SceneManager.IsRegistered(nameof(Scene.Library));
        view.curveSlider.PropertyChanged += (_, change) =>
        {
            // PropertyChanged is raised for other properties of the slider too, so only changes of
            // Value may reach the controller. Setting the value from code comes this way as well:
            // ResetSlider on a slider at 0.3 leads to OnRadiusChange(0), but on one already at 0
            // nothing is raised.
            if (change.Property == Avalonia.Controls.Primitives.RangeBase.ValueProperty)
                controller.OnRadiusChange((float)view.curveSlider.Value);
        };
        scene.AddChild(new GoBackInputHandler { backButtons = [parts.Chooser.View.closeButton, view.backButton] });
    }
}
