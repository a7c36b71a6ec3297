/*
 * Assembles a small scene under one root: a camera, a set of textured quads, and a turned pose
 * that holds the glass. Create makes the pose and the glass first, because BuildSet hands both to
 * the stand, and then gives camera, product renderer and set to a builder on the root. The glass
 * object is shared: the product renderer takes it as its product parent, while the set scales and
 * places its pose in PrepareShot.
 */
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

    /// <summary>
    /// AddQuad adds this to each quad's height. The wall is 2.2 high with its centre given as 1.1,
    /// so the centre lands at 0.6 and the lower edge at -0.5, on the floor.
    /// </summary>
    private const float FloorLevel = -0.5f;
    private const float WallDistance = 0.9f;

    /// <summary>Pale inks and etching would be lost before a pale wall.</summary>
    private static readonly IReadOnlyList<LayerSubType> ShownInTheDark =
        [LayerSubType.Satin, LayerSubType.FritFront, LayerSubType.Corvane, LayerSubType.Dastrel];

    /// <summary>
    /// The layer must lie between 0 and 31, because the camera's mask is 1 &lt;&lt; layer and a
    /// shift by 32 wraps round to layer 0.
    /// </summary>
    public static PreviewThumbnailBuilder Create(SceneObject? parent = null, int layer = DefaultLayer)
    {
        var root = new SceneObject("Thumbnail studio", parent) { Layer = layer };
        var pose = root.AddChild("Pose");
        // PrepareShot moves and scales the pose but does not turn it, so this angle holds for
        // every shot.
        pose.Transform.LocalEulerAngles = new Vector3(0, 24, 0);
        var glass = pose.AddChild("Glass");

        var studio = BuildSet(root, glass);
        // The quads already carry the light materials, but this call is needed to hide the bottle
        // and leave only the plant.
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
        // That is 1.02 above the floor, just over the top of a product that PrepareShot holds to
        // one unit. The lens shift stands in for a tilt, so upright edges stay parallel in the
        // picture.
        camera.Transform.LocalPosition = new Vector3(0, 0.52f, -3.2f);
        return camera;
    }

    private static StudioSetView BuildSet(SceneObject root, SceneObject glass)
    {
        // The same showroom hangs the pictures here and is unveiled by PrepareShot, so the set
        // must receive this one.
        var showroom = new Showroom(root);
        var (lightFloor, lightWall) = (Flat(StudioPictures.LightFloor), Flat(StudioPictures.LightWall));
        var (darkFloor, darkWall) = (Flat(StudioPictures.DarkFloor), Flat(StudioPictures.DarkWall));
        // Turned flat, the quad's height of 3 becomes depth. Centred at -0.6, it runs from -2.1 to
        // 0.9 and so meets the wall.
        var floor = AddQuad(root, "Floor", lightFloor, new Vector3(0, 0, WallDistance - 1.5f), new Vector2(3));
        floor.Transform.LocalEulerAngles = new Vector3(90, 0, 0);

        // Assigning ListStudioMat fills the set's dictionary of styles, so SetStudio can be called
        // as soon as this returns.
        return root.AddChild(new StudioSetView
        {
            FloorObj = floor,
            WallObj = AddQuad(root, "Wall", lightWall, new Vector3(0, 1.1f, WallDistance), new Vector2(2.2f)),
            Plant = AddQuad(root, "Plant", CutOut(StudioPictures.Plant), new Vector3(-0.05f, 0.46f, 0.65f), new Vector2(0.98f)),
            Glass = AddQuad(root, "Bottle", CutOut(StudioPictures.Bottle), new Vector3(0.3f, 0.21f, 0.65f), new Vector2(0.5f)),
            Product = glass,
            Foot = new GlassStand(glass.Parent!, glass, CutOut(StudioPictures.FootShadow)),
            Showroom = showroom,
            ListStudioMat =
            [
                new(StudioStyle.Light, lightFloor, lightWall, setPlant: true, setGlass: false),
                new(StudioStyle.Dark, darkFloor, darkWall, setPlant: false, setGlass: true),
            ],
        });

        Material Flat(Painted<Texture2D> painting) => showroom.Hang(painting, new Material(Shader.Unlit));

        // Drawn after the walls and before the glass.
        Material CutOut(Painted<Texture2D> painting)
        {
            var material = Flat(painting);
            material.EnableKeyword("TRANSPARENT");
            material.RenderQueue = RenderQueues.LastOpaque;
            return material;
        }
    }

    /// <summary>The place is that of the quad's centre, with its height counted from the floor.</summary>
    private static SceneObject AddQuad(SceneObject parent, string name, Material material, Vector3 place, Vector2 size)
    {
        var quad = parent.AddChild(name);
        (quad.Transform.LocalPosition, quad.Transform.LocalScale) = (place + Vector3.UnitY * FloorLevel, new Vector3(size, 1));
        return quad.Add(new MeshRenderer(Primitives.Quad, material)).SceneObject;
    }
}
