/*
 * Assembles the objects of the three capture tools and connects them. The catalogue gets a studio
 * per GroupStudio plan, all sharing one view and one probe; the standard scene gets one studio
 * with a camera marker per preview size; the interlayer scene needs just a page and a builder. In
 * the first two the scene controller is made first, because the studios take it in their
 * constructors, and the studios are then handed back to it.
 */
using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Studio;
using Halvo.Rendering.Thumbnails;
using Halvo.Tools.Thumbnails.Studios;
using Halvo.UI.Bridge;
using static Halvo.Tools.Thumbnails.Studios.StandardThumbnailRenderCameraController;

namespace Halvo.Tools.Thumbnails;

/// <summary>Builds the three capture scenes.</summary>
internal static class ThumbnailScenes
{
    public static void BuildCatalog(SceneObject scene)
    {
        var view = AddView(scene, "Catalogue thumbnails");
        var controller = scene.AddChild(new ThumbnailSceneController { mirrorPrope = AddProbe(scene) });
        foreach (var plan in GroupStudio.All)
        {
            var root = scene.AddChild(plan.GroupName);
            var builder = ThumbnailStudio.Create(root);
            builder.studioView.SetStudio(plan.Style);
            // The builder's own camera is the fallback. The list holds one camera, so the random
            // draw has a single outcome.
            var cameras = new ThumbnailRenderCameraController(view, builder.cameraThumbnail.objCam)
            {
                listOfCam = [plan.AddCamera(builder)],
            };
            // The inner Add runs first, as an argument; the StudioController constructor then sets
            // the camera controller's myStudio.
            controller.listStudio.Add(root.Add(new StudioController(controller, builder, root.Add(cameras))));
        }
    }

    public static void BuildStandard(SceneObject scene)
    {
        var view = AddView(scene, "Standard thumbnails");
        var controller = scene.AddChild(new StandardThumbnailSceneController { mirrorPrope = AddProbe(scene) });
        var root = scene.AddChild("Studio");
        var builder = ThumbnailStudio.Create(root);
        var camera = builder.cameraThumbnail.objCam;
        // The same camera is both fallback and list entry, so moving mainCam to a marker moves the
        // one that the builder draws with.
        var cameras = new StandardThumbnailRenderCameraController(view, camera)
        {
            listOfCam = [camera],
            camerasPos = [.. Enum.GetValues<PreviewGlassSize>().Select(size => AddMarker(root, camera, size))],
        };
        controller.studio = root.Add(new StandardStudioController(controller, builder, root.Add(cameras)));
    }

    public static void BuildInterlayer(SceneObject scene) =>
        scene.AddChild(new InterLayerThumbnailRendererSceneController { thumbnailBuilder = ThumbnailStudio.Create(scene) });

    private static CaptureView AddView(SceneObject scene, string title)
    {
        var view = new CaptureView();
        view.header.SetText(title);
        scene.AddChild(new ViewComponent(view));
        return view;
    }

    private static ReflectionProbe AddProbe(SceneObject scene)
    {
        var probe = scene.AddChild(new ReflectionProbe());
        probe.SceneObject.Layer = ThumbnailStudio.DefaultLayer;
        return probe;
    }

    // The studio stands every pane on its foot on the floor, the two together one unit wide or high, so the camera sinks for a
    // low one.
    private static CameraMapper AddMarker(SceneObject studio, Camera camera, PreviewGlassSize glassSize)
    {
        const float nearer = 0.93f;
        var size = CoreEnumUtil.ProductPreviewSizeEnumToFloat(glassSize);
        // Height of pane and visible stand as a share of the unit. A pane twice as wide as high
        // gives 0.5 plus the stand; one at least as high as wide is normally capped at 1.
        var standing = MathF.Min(size.Y / size.X + GlassStand.Height - GlassStand.Inserted, 1);
        var marker = studio.AddChild(glassSize.ToString());
        // The middle of the subject lies at standing / 2 instead of 1 / 2, so the camera drops by
        // the difference: 0.2 for a standing of 0.6, nothing for 1. The factor brings it nearer to
        // the origin first.
        marker.Transform.Position = camera.Transform.Position * nearer - Vector3.UnitY * (1 - standing) / 2;
        return new CameraMapper(glassSize, marker);
    }
}
