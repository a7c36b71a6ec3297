/*
 * Builds five test scenes, each from a ToolPage for sliders, buttons and status, a stage or sample
 * glass to look at, and the components under test. The builders only wire things up: they create
 * the page first, then the stage that needs it, then the objects, and last the components and
 * controls that refer to them. After that the work happens in the components' own updates and in
 * the slider and button callbacks. In the pane and mesh scenes a PointDragger finds the pressed
 * GlassPoint and passes the drag on to it.
 */
using System.Numerics;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Meshes;
using Halvo.Tools.Shared;

namespace Halvo.Tools.Geometry;

/// <summary>Builds the geometry and rendering test scenes.</summary>
internal static class GeometryScenes
{
    /// <summary>
    /// Status texts call the points red and green, so a change of these colours needs a change of
    /// those words.
    /// </summary>
    private static readonly Color Red = new(0.85f, 0.2f, 0.15f);
    private static readonly Color Green = new(0.2f, 0.65f, 0.3f);
    private static readonly Color Grey = new(0.4f, 0.42f, 0.45f);

    public static void BuildPane(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Resizable pane"));
        var stage = TestStage.Create(scene, page);
        stage.Stage.Pose.Transform.LocalRotation = Quaternion.Identity;
        // The stage keeps its turntable on the plinth; this pane is placed by its two points instead, so the glass and its foot
        // hang from an object of the scene's own.
        var span = scene.AddChild("Span");
        stage.Stage.Pose.SetParent(span);
        var pane = span.Add(new DynamicSizeGlassPane { productRenderer = stage.Stage.Renderer });
        // The markers are made as bare objects first, because the controller needs both of them
        // and their GlassPoints in turn need the controller. They start 1.4 apart, evenly about
        // the origin.
        var (one, two) = (stage.AddMarker("Point 1", new Vector3(0.7f, 0, 0), Red), stage.AddMarker("Point 2", new Vector3(-0.7f, 0, 0), Green));
        var controller = scene.AddChild(new ResizeGlassProductController
        {
            point1 = one,
            point2 = two,
            glass = pane,
            report = problem => page.Status = problem,
        });
        one.Add(new GlassPoint { stage = stage, controller = controller });
        two.Add(new GlassPoint { stage = stage, controller = controller });
        // One dragger serves both points, since it finds the pressed one by a ray cast.
        scene.AddChild(new PointDragger { stage = stage });
        page.AddSlider("Height", 0.2, 2, 1, controller.OnHeightChanged);
        page.Status = "Drag the red and the green point.";
    }

    public static void BuildMesh(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Panel mesh"));
        var stage = TestStage.Create(scene, page);
        stage.Camera.Transform.Position = new Vector3(0, 1.6f, -4.6f);
        stage.Camera.Transform.LookAt(new Vector3(0, 0.9f, 0));
        // Hides whatever hangs from the turntable; the panel below is added to the stage's own
        // object instead and stays visible.
        stage.Stage.Turntable.SetActive(false);
        var (first, second) = (stage.AddMarker("First point", new Vector3(-1, 0, 0), Red), stage.AddMarker("Second point", new Vector3(1, 0, 0.3f), Green));
        // Without a controller a drag only moves the marker. MeshGeneratorTest picks up the new
        // position at its next update.
        first.Add(new GlassPoint { stage = stage });
        second.Add(new GlassPoint { stage = stage });
        scene.AddChild(new PointDragger { stage = stage });

        var strip = stage.Stage.SceneObject.AddChild("Panel");
        // One translucent material, with alpha 0.55, serves as both the single-sided and the
        // double-sided look.
        var look = GuideShapes.Flat(new Color(0.62f, 0.8f, 0.86f, 0.55f));
        var generator = strip.Add(new MeshGenerator
        {
            doubleSided = true,
            subdivision = 16,
            singleSidedMat = look,
            doubleSidedMat = look,
            rend = strip.Add(new MeshRenderer(Primitives.Quad, look)),
        });
        var test = scene.AddChild(new MeshGeneratorTest { firstPoint = first, secondPoint = second, meshGenerator = generator });
        page.AddSlider("Curve radius", -1, 1, 0, test.OnRadiusChange);
        page.AddSlider("Height", 0.2, 3, 2, test.OnHeightChange);
        // Subdivision and offset, unlike radius and height, are not arguments of the Generate call
        // made in each frame. The slider's value is cut to a whole number, so 16.9 gives 16.
        page.AddSlider("Subdivision", 1, 48, 16, test.OnSubdivisionChange);
        page.AddSlider("Offset", -0.5, 0.5, 0, test.OnOffsetChange);
        page.AddButton("Clear the mesh", test.OnClearGeneratedMesh);
        page.Status = "Drag the points. Each frame builds the panel 2 high and flat again.";
    }

    public static void BuildGeometry(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Turns and drags"));
        var stage = TestStage.Create(scene, page);
        stage.Stage.Turntable.SetActive(false);
        var from = stage.AddMarker("From", new Vector3(-0.6f, 0, 0), Red);
        var to = stage.AddMarker("To", new Vector3(0.4f, 0, 0.6f), Green);
        var arrow = stage.Stage.SceneObject.AddChild("Arrow");
        // Placed once, as only the To point is handed to the drag test; FromToRotationTest then
        // changes the arrow's angles and not its position.
        arrow.Transform.Position = from.Transform.Position;
        // With a unit cube, a centre at 0.5 and a length of 1 make the shaft run from x = 0 to 1,
        // with the head at its end. The arrow thus turns about its tail, and it lies along x
        // because that is the axis FromToRotationTest turns towards the target.
        AddBox(arrow, new Vector3(0.5f, 0, 0), new Vector3(1, 0.04f, 0.04f), Grey);
        AddBox(arrow, new Vector3(1, 0, 0), new Vector3(0.1f, 0.1f, 0.1f), Red);

        var parent = stage.Stage.SceneObject.AddChild("Stack parent");
        parent.Transform.Position = new Vector3(0.9f, 0.5f, 0.4f);
        // FromToRotationTest gives the stacked box these angles minus the arrow's, part by part:
        // 40 here and 30 on the arrow's y leave 10.
        parent.Transform.EulerAngles = new Vector3(0, 40, 0);
        var stacked = parent.AddChild("Stack");
        AddBox(stacked, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.05f), Green);

        scene.AddChild(new FromToRotationTest { from = from, to = to, obj = arrow, stackRotTestParent = parent, stackRotTest = stacked });
        scene.AddChild(new PositionOffsetTest
        {
            stage = stage,
            obj = to,
            initHit = stage.AddMarker("Grab", Vector3.Zero, Grey, 0.03f),
            raycastHit = stage.AddMarker("Pointer", Vector3.Zero, Grey, 0.03f),
        });
        page.Status = "Drag anywhere: the green point follows, and the arrow turns to it.";
    }

    public static void BuildCurve(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Curve values"));
        var sample = SampleGlass.Create(scene, page);
        var test = scene.AddChild(new RandomuTestScripto());
        // Renders the glass over several steps and only then sets the test's rends, so the test
        // has to exist first.
        scene.AddChild(new CurveSample(sample, test));
        page.AddSlider("Curve radius", -0.6, 0.6, 0.3, value => test.test2 = value);
        page.AddSlider("Half width, %", 10, 100, 50, value => test.xRadius = value);
        var curve = new ToggleButton { Content = "Curve", Classes = { "chip" } };
        // IsChecked is a nullable bool; comparing it with true makes an undetermined state count
        // as off.
        curve.IsCheckedChanged += (_, _) => test.enableCurve = curve.IsChecked == true;
        page.View.buttons.Children.Add(curve);
        // Equals the slider's starting value, so the two agree without relying on the callback to
        // run for that position.
        test.test2 = 0.3f;
    }

    public static void BuildRendering(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Rendering checks"));
        var stage = TestStage.Create(scene, page);
        stage.Stage.Turntable.SetActive(false);
        // Shares x and y with the point looked at, so the view runs straight along z, from 15
        // units away.
        stage.Camera.Transform.Position = new Vector3(4.4f, 0.2f, -15);
        stage.Camera.Transform.LookAt(new Vector3(4.4f, 0.2f, 0));

        var grid = stage.Stage.SceneObject.AddChild("Fabrics");
        // The callback reads grid's layer, so grid is created before it. The material is made
        // inside the callback, which gives each tile its own instead of one shared by all.
        var tile = new Template("Tile", root =>
        {
            root.Layer = grid.Layer;
            root.Transform.LocalScale = new Vector3(1, 1, 0.02f);
            root.Add(new MeshRenderer(Primitives.Cube, new Material(Shader.Standard)));
            root.Add(new MaterialDisplayer());
        });
        scene.AddChild(new TextureLoaderTestController { template = tile, parent = grid });

        var colour = scene.AddChild(new RandomTestScript { rgb = new Color(0.93f, 0.49f, 0.22f) });
        // A corner radius of 14, half of the side of 28, makes the swatch a circle.
        var swatch = new Border { Width = 28, Height = 28, CornerRadius = new Avalonia.CornerRadius(14) };
        var reading = new TextBlock { Classes = { "secondary" }, VerticalAlignment = Avalonia.Layout.VerticalAlignment.Center };
        page.View.overlayCard.IsVisible = true;
        page.View.overlay.Children.Add(swatch);
        page.View.overlay.Children.Add(reading);
        scene.AddChild(new ColourReading(colour, swatch, reading));
        // The callback reads rgb when the slider moves and replaces one channel of it, so the
        // settings of the other two sliders are kept.
        page.AddSlider("Red", 0, 1, colour.rgb.R, value => colour.rgb = colour.rgb with { R = value });
        page.AddSlider("Green", 0, 1, colour.rgb.G, value => colour.rgb = colour.rgb with { G = value });
        page.AddSlider("Blue", 0, 1, colour.rgb.B, value => colour.rgb = colour.rgb with { B = value });

        scene.AddChild(new GlassRendererTestController { glassRenderer = stage.Stage.Renderer });
        var crop = scene.AddChild(new PictureFrameTest
        {
            raw = ScreenCapture.Window,
            outputPath = Path.Combine(ScreenCapture.Folder, "picture-frame.jpg"),
        });
        page.AddButton("Crop the screen", () =>
        {
            // Runs before the status is set, so the path is shown only once the picture has been
            // written.
            crop.TestCap();
            page.Status = crop.outputPath;
        }, isPrimary: true);
    }

    /// <summary>
    /// Position and size are relative to the parent, so a box moves and turns with it. Each box
    /// gets a material of its own, which keeps its colour separate.
    /// </summary>
    private static void AddBox(SceneObject parent, Vector3 position, Vector3 size, Color color)
    {
        var box = parent.AddChild("Box");
        box.Transform.LocalPosition = position;
        box.Transform.LocalScale = size;
        box.Add(new MeshRenderer(Primitives.Cube, new Material(Shader.Standard) { Color = color }));
    }
}
