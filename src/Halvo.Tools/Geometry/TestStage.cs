using System.Numerics;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Studio;
using Halvo.Rendering.Thumbnails;
using Halvo.Tools.Shared;
using Halvo.UI.Controls;

namespace Halvo.Tools.Geometry;

/// <summary>The showroom of the geometry tests, seen from a little above, with a floor that the pointer can reach.</summary>
public sealed class TestStage
{
    /// <summary>The layer named after the thumbnail builder, which no camera of these scenes draws.</summary>
    public const int RaycastLayer = ThumbnailStudio.DefaultLayer;

    private const float FieldOfView = 50;

    private TestStage(ProductStage stage, CameraView view, SceneObject floor) => (Stage, View, Floor) = (stage, view, floor);

    public ProductStage Stage { get; }

    public Camera Camera => Stage.Camera;

    public CameraView View { get; }

    /// <summary>A level plane through the middle of the glass, named "ThisPlane".</summary>
    public SceneObject Floor { get; }

    public static TestStage Create(SceneObject scene, ToolPage page)
    {
        var stage = ProductStage.Create(scene);
        page.ShowCamera(stage.Camera);
        stage.Camera.Transform.Position = new Vector3(0, 2.2f, -3.4f);
        stage.Camera.Transform.LookAt(Vector3.Zero);

        // The showroom fits its lens and its glass to the product; these scenes measure in world units, so they keep theirs.
        stage.Camera.PreRender += () =>
        {
            stage.Camera.FieldOfView = FieldOfView;
            stage.Pose.Transform.LocalScale = Vector3.One;
        };

        var floor = scene.AddChild("ThisPlane");
        floor.Layer = RaycastLayer;
        floor.Add(new BoxCollider { Size = new Vector3(40, 0.001f, 40) });
        return new TestStage(stage, page.View.picture, floor);
    }

    /// <summary>A small marker that the camera sees.</summary>
    public SceneObject AddMarker(string name, Vector3 position, Color color, float size = 0.08f)
    {
        var marker = Stage.SceneObject.AddChild(name);
        marker.Transform.Position = position;
        marker.Transform.LocalScale = new Vector3(size);
        marker.Add(new MeshRenderer(Primitives.Sphere, new Material(Shader.Standard) { Color = color }));
        marker.Add(new BoxCollider());
        return marker;
    }

    /// <summary>The ray from the camera through a window position (y up from the bottom), if it falls on the picture.</summary>
    public Ray? RayThrough(Vector2 windowPoint)
    {
        var window = Avalonia.Controls.TopLevel.GetTopLevel(View);
        if (window is null || View.Bounds.Width <= 0)
            return null;

        var local = Avalonia.VisualExtensions.TranslatePoint(window, new Avalonia.Point(windowPoint.X, window.ClientSize.Height - windowPoint.Y), View);
        if (local is not { } point || point.X < 0 || point.Y < 0 || point.X > View.Bounds.Width || point.Y > View.Bounds.Height)
            return null;

        return Camera.ViewportPointToRay(new Vector2((float)(point.X / View.Bounds.Width), (float)(1 - point.Y / View.Bounds.Height)));
    }

    /// <summary>The first touch of this frame, as the first mouse button.</summary>
    public static Touch? Pointer => Input.Touches.Count > 0 ? Input.Touches[0] : null;
}
