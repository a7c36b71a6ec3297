using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Studio.Painting;

namespace Halvo.Rendering.Studio;

/// <summary>The room in which products are shown: what lies behind them, what they reflect, and their light.</summary>
public static class Showroom
{
    // Painted once for the process and never changed.
    private static readonly Lazy<Texture2D> backdrop = new(ShowroomPictures.Backdrop);
    private static readonly Lazy<Cubemap> reflection = new(() => new ShowroomWalls().ToCubemap());

    /// <summary>Waits for the painting if it is not finished yet.</summary>
    public static Texture2D Backdrop => backdrop.Value;

    /// <summary>Waits for the painting if it is not finished yet.</summary>
    public static Cubemap Reflection => reflection.Value;

    /// <summary>Starts painting off the frame, so that the first picture need not wait.</summary>
    public static void Prepare()
    {
        if (!backdrop.IsValueCreated)
            Jobs.Run(() => Backdrop);
        if (!reflection.IsValueCreated)
            Jobs.Run(() => Reflection);
    }

    /// <summary>
    /// Lights what stands at the world's origin so that a matt sheet facing the viewer shows its own colour. The caller gives the
    /// surroundings their <see cref="Reflection"/> before the first picture.
    /// </summary>
    public static Surroundings AddLighting(SceneObject parent)
    {
        var daylight = parent.AddChild(new Light { Intensity = 0.42f });
        daylight.Transform.LocalEulerAngles = new Vector3(30, -35, 0);
        return parent.AddChild(new Surroundings
        {
            AmbientSky = new Color(0.9f, 0.9f, 0.9f),
            AmbientGround = new Color(0.78f, 0.77f, 0.75f),
            ReflectionBox = Bounds.Around(Vector3.Zero, ShowroomWalls.HalfSize * 2),
        });
    }
}
