using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.Rooms;

/// <summary>
/// Draws a patch of each of the rooms' shader variants once, small and where nobody sees it, with a camera and a probe as a
/// room has them, and goes. A software driver builds a variant only when it is first drawn, which would otherwise hold up the
/// first room's arrival.
/// </summary>
internal sealed class RoomShaderWarmUp : Component
{
    /// <summary>A render layer that no page uses.</summary>
    private const int Layer = 28;

    private const int PictureSize = 32;

    /// <summary>What the rooms' finishes ask for.</summary>
    private static readonly IReadOnlyList<(bool IsGlossy, bool IsThin, bool IsCutOut, bool HasPattern, bool IsLit)> Variants =
    [
        (false, false, false, false, true),
        (false, false, false, true, false),
        (false, false, false, true, true),
        (false, false, true, true, false),
        (false, true, false, false, true),
        (false, true, false, true, true),
        (true, false, false, false, false),
        (true, false, false, false, true),
        (true, false, false, true, true),
    ];

    private RoomShaderWarmUp()
    {
    }

    public static void Start()
    {
        GlassShaders.Register();
        var holder = new SceneObject("Room shader warm-up") { Layer = Layer };
        holder.KeepAcrossScenes();
        holder.Add(new RoomShaderWarmUp());
    }

    protected override void OnStart()
    {
        var picture = new Texture2D(2, 2);
        foreach (var (index, (isGlossy, isThin, isCutOut, hasPattern, isLit)) in Variants.Index())
        {
            var material = new Material("Halvo/Room") { MainTexture = hasPattern ? picture : null };
            material.SetTexture("_LightMap", isLit ? picture : null);
            material.SetKeyword("GLOSSY", isGlossy);
            material.SetKeyword("THIN", isThin);
            material.SetKeyword("CUT_OUT", isCutOut);
            var patch = SceneObject.AddChild(new MeshRenderer(Primitives.Quad, material));
            patch.Transform.LocalPosition = new Vector3(-0.5f, -0.5f, 2 + 0.01f * index);
        }

        SceneObject.AddChild(new MeshRenderer(Primitives.Quad, new Material("Halvo/Marker") { MainTexture = picture }));
        SceneObject.Add(new Surroundings { Sky = new Material("Halvo/RoomSky") });
        var probe = SceneObject.AddChild("Probe").Add(new ReflectionProbe
        {
            Resolution = 8,
            CullingMask = 1 << Layer,
            ClipPlane = new Plane(Vector3.UnitZ, -1),
        });
        probe.Render();

        var camera = SceneObject.AddChild("Camera").Add(new Camera
        {
            CullingMask = 1 << Layer,
            Antialiasing = true,
            ToneMapping = true,
            Vignette = 0.2f,
        });
        camera.Capture(PictureSize, PictureSize);
        SceneObject.Destroy();
    }
}
