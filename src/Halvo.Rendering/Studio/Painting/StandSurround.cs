using System.Numerics;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Studio.Painting;

/// <summary>
/// What stands round the glass on the showroom's stand: the pale stone of the plinth under it, the stone floor that the plinth
/// stands on, the showroom's walls in bays of plaster and of wooden slats, and behind the glass the backdrop's
/// own wall. It has no lamp or window that the backdrop does not show. Measured in the plinth's radius, from a point above the
/// plinth's middle, and seen on the walls of a box, so that what is near the glass lies where it is.
/// </summary>
internal sealed class StandSurround(Texture2D backdrop)
{
    /// <summary>How high above the plinth's top the picture is taken: about the middle of a fitted pane.</summary>
    public const float Lift = 1.2f;

    /// <summary>The corners of the box, about the place where the picture is taken. The viewer stands between 5 and 9 to the front.</summary>
    public static readonly Vector3 Near = new(-7, -Lift, -12);
    public static readonly Vector3 Far = new(7, 4 - Lift, 5);

    private const int Size = 512;

    /// <summary>The backdrop's height, which its painting is measured in, in the plinth's radius.</summary>
    private const float BackdropHeight = 1 / ShowroomPictures.PlinthRadius;

    private const float Slab = 2.5f;
    private const float SlatPitch = 0.14f;
    private const float Bay = 5.5f;

    private static readonly Vector3 Plaster = Linear(0xD3CEC7);
    private static readonly Vector3 Ceiling = Linear(0xDCD7CF);
    private static readonly Vector3 Stone = Linear(0xD6CFC4);
    private static readonly Vector3 PlinthStone = Linear(0xF1ECE3);
    private static readonly Vector3 PlinthSide = Linear(0xCBC3B7);
    private static readonly Vector3 Gap = Linear(0x33261C);
    private static readonly Vector3 DarkWood = Linear(0x80603F);
    private static readonly Vector3 PaleWood = Linear(0xA47F58);

    public Cubemap ToCubemap() => new(Size, At);

    private static Vector3 Linear(uint rgb) =>
        new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f).ToLinear().AsVector3();

    private Vector3 At(Vector3 direction)
    {
        var toWalls = Vector3.Max(Far / direction, Near / direction);
        var distance = MathF.Min(toWalls.X, MathF.Min(toWalls.Y, toWalls.Z));
        var point = direction * distance;
        var height = point.Y + Lift;

        // The corners of walls and floor lie in a little shadow, on both sides alike, so that no edge of colour runs along them.
        var fromWalls = MathF.Min(Far.X - MathF.Abs(point.X), MathF.Min(Far.Z - point.Z, point.Z - Near.Z));
        if (distance == toWalls.Y)
            return direction.Y < 0 ? Floor(point.X, point.Z) * Corner(fromWalls)
                : Ceiling * (1 - 0.12f * Edge(point.X / Far.X, point.Z / Near.Z));

        var wall = distance == toWalls.X ? Wall(point.Z - Near.Z, height, isSunlit: point.X < 0)
            : direction.Z > 0 ? Backdrop(point.X, height)
            : Wall(Far.X - point.X, height, isSunlit: false);

        return wall * Corner(height);
    }

    private static float Corner(float distance) => 1 - 0.22f * MathF.Exp(-distance / 0.4f);

    // Bays of slats between bays of plaster, as on the backdrop; on the left wall the daylight from the right falls in slanting
    // beams on the plaster.
    private static Vector3 Wall(float along, float height, bool isSunlit)
    {
        var bay = along / Bay - MathF.Floor(along / Bay);
        if (bay < 0.45f)
            return Slats(along);
        var beam = MathF.Abs(along - height * 0.7f - 9) < 1.2f || MathF.Abs(along - height * 0.7f - 15.5f) < 0.5f;
        return Plastered(height) * (isSunlit && beam && height < 3 ? 1.25f : 1);
    }

    // A little darker near the floor and near the ceiling, as the backdrop's plaster is.
    private static Vector3 Plastered(float height) => Plaster * (1 - 0.06f * MathF.Abs(height / (Far.Y - Near.Y) * 2 - 1));

    private static float Edge(float across, float along) => MathF.Max(MathF.Abs(across), MathF.Abs(along));

    // The plinth's top, its rim as it is seen from above, and the soft shadow that it lays on the floor round it.
    private static Vector3 Floor(float x, float z)
    {
        var radius = MathF.Sqrt(x * x + z * z);
        if (radius < 1)
            return PlinthStone * (1 - 0.05f * radius * radius);
        if (radius < 1.05f)
            return PlinthSide;

        // Joints soft enough not to break up where the floor is seen at a slant.
        var joint = 1 - 0.12f * MathF.Exp(-MathF.Pow(MathF.Min(Joint(x), Joint(z)) / 0.03f, 2));
        return Stone * joint * (1 - 0.35f * MathF.Exp(-(radius - 1.05f) / 0.3f));

        static float Joint(float place) => MathF.Abs(place / Slab - MathF.Round(place / Slab)) * Slab;
    }

    private static Vector3 Slats(float x)
    {
        var slat = MathF.Floor(x / SlatPitch);
        var across = x / SlatPitch - slat;
        if (across > 0.78f)
            return Gap;

        var grain = (uint)(int)slat * 2654435761u >> 24;
        var wood = Vector3.Lerp(DarkWood, PaleWood, grain / 255f);
        return wood * float.Lerp(0.75f, 1.1f, across / 0.78f);
    }

    // The backdrop's painting stands on the floor as the camera sees it, its floor line on the floor.
    private Vector3 Backdrop(float x, float height)
    {
        var (u, v) = (0.5f + x / BackdropHeight, ShowroomPictures.Floor - height / BackdropHeight);
        if (u is < 0 or >= 1 || v < 0)
            return Plaster;
        return backdrop.GetPixel((int)(u * backdrop.Width), (int)((1 - v) * backdrop.Height)).ToLinear().AsVector3();
    }
}
