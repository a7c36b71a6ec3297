using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Studio;
using Halvo.Rendering.Studio.Painting;
using static Halvo.Rendering.Thumbnails.PreviewThumbnailBuilder;

namespace Halvo.Rendering.Thumbnails;

/// <summary>Builds a thumbnail queue with its own camera, product renderer and studio, at the world's origin.</summary>
public static class ThumbnailStudio
{
    public const int DefaultLayer = 9;

    private const float FloorLevel = -0.5f;
    private const float WallDistance = 0.9f;

    /// <summary>Pale inks and etching would be lost before a pale wall.</summary>
    private static readonly IReadOnlyList<LayerSubType> ShownInTheDark =
        [LayerSubType.Satin, LayerSubType.FritFront, LayerSubType.Corvane, LayerSubType.Dastrel];

    // Painted once for the process and never changed.
    private static readonly Lazy<Texture2D> LightWall = new(StudioPictures.LightWall);
    private static readonly Lazy<Texture2D> DarkWall = new(StudioPictures.DarkWall);
    private static readonly Lazy<Texture2D> Plant = new(StudioPictures.Plant);

    public static PreviewThumbnailBuilder Create(SceneObject? parent = null, int layer = DefaultLayer)
    {
        Showroom.Prepare();
        var root = new SceneObject("Thumbnail studio", parent) { Layer = layer };
        var stand = root.AddChild("Stand");
        stand.Transform.LocalEulerAngles = new Vector3(0, 24, 0);
        var glass = stand.AddChild("Glass");

        var studio = BuildSet(root, glass);
        studio.SetStudio(StudioStyle.Light);
        return root.Add(new PreviewThumbnailBuilder
        {
            studioSettings =
            [
                .. Enum.GetValues<LayerSubType>().Select(technique =>
                    new StudioSetting(technique, ShownInTheDark.Contains(technique) ? StudioStyle.Dark : StudioStyle.Light)),
            ],
            cameraThumbnail = root.AddChild(new CameraThumbnailController { objCam = AddCamera(root) }),
            productRenderer = root.AddChild(new ProductRendererController { glassProductParent = glass }),
            studioView = studio,
        });
    }

    private static Camera AddCamera(SceneObject root)
    {
        // It looks down on the pane without tilting, and draws only when the builder says that the glass is whole.
        var camera = root.AddChild(new Camera
        {
            CullingMask = 1 << root.Layer,
            FieldOfView = 23.5f,
            LensShift = new Vector2(0, -0.42f),
            Antialiasing = false,
            Enabled = false,
        });
        camera.Transform.LocalPosition = new Vector3(0, 0.52f, -3.2f);
        return camera;
    }

    private static StudioSetView BuildSet(SceneObject root, SceneObject glass)
    {
        var lying = Rotations.Euler(new Vector3(90, 0, 0));
        var floor = AddFlat(root, "Floor", new Vector3(0, FloorLevel, WallDistance - 1.5f), new Vector2(3));
        floor.Transform.LocalRotation = lying;
        var shadow = AddFlat(glass, "Shadow", new Vector3(0, FloorLevel + 0.002f, -0.01f), new Vector2(1.25f, 0.6f), StudioPictures.PaneShadow());
        shadow.Transform.LocalRotation = lying;

        return root.AddChild(new StudioSetView
        {
            FloorObj = floor,
            WallObj = AddFlat(root, "Wall", new Vector3(0, FloorLevel + 1.1f, WallDistance), new Vector2(2.2f)),
            Plant = AddFlat(root, "Plant", new Vector3(-0.05f, FloorLevel + 0.46f, 0.65f), new Vector2(0.98f), Plant.Value),
            Glass = AddFlat(root, "Bottle", new Vector3(0.3f, FloorLevel + 0.21f, 0.65f), new Vector2(0.5f), StudioPictures.Bottle()),
            Product = glass,
            Surroundings = Showroom.AddLighting(root),
            ListStudioMat =
            [
                new(StudioStyle.Light, Flat(StudioPictures.LightFloor()), Flat(LightWall.Value), setPlant: true, setGlass: false),
                new(StudioStyle.Dark, Flat(StudioPictures.DarkFloor()), Flat(DarkWall.Value), setPlant: false, setGlass: true),
            ],
        });
    }

    private static Material Flat(Texture2D? picture) => new(Shader.Unlit) { MainTexture = picture };

    /// <summary>A quad; with a <paramref name="cutOut"/>, a prop that is drawn after the walls and before the glass.</summary>
    private static SceneObject AddFlat(SceneObject parent, string name, Vector3 position, Vector2 size, Texture2D? cutOut = null)
    {
        var material = Flat(cutOut);
        material.SetKeyword("TRANSPARENT", cutOut is not null);
        material.RenderQueue = cutOut is null ? RenderQueues.Geometry : RenderQueues.LastOpaque;
        var flat = parent.AddChild(name);
        (flat.Transform.LocalPosition, flat.Transform.LocalScale) = (position, new Vector3(size, 1));
        flat.Add(new MeshRenderer(Primitives.Quad, material));
        return flat;
    }
}
