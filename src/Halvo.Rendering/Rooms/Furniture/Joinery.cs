using System.Drawing;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Furniture;

/// <summary>One side of a room, seen from inside: x runs to the right from its left end.</summary>
internal readonly record struct Wall(Kit Kit, float Length, float Height)
{
    /// <summary>Open it behind fitted furniture too: what is not there costs nothing to draw.</summary>
    public void Cover(Finish finish, params RectangleF[] openings) =>
        Kit.Face(finish, new RectangleF(0, 0, Length, Height), openings);
}

/// <summary>The building itself. All but the shell is fixed to a wall in the plane z = 0.</summary>
internal static class Joinery
{
    private const float WallThickness = 18;

    /// <summary>
    /// Lays the floor and the ceiling from the origin to <paramref name="size"/>. The walls are left to be covered.
    /// </summary>
    public static (Wall Back, Wall Right, Wall Front, Wall Left) Shell(
        this Kit room, Vector3 size, Finish floor, params RectangleF[] covered)
    {
        var (width, height, depth) = (size.X, size.Y, size.Z);
        room.Ground(floor, new(0, 0, width, depth), covered);
        room.At(0, height, depth).Turned(-90, 0, 0).Face(Ceiling, new(0, 0, width, depth));
        return (
            new Wall(room.At(0, 0, depth), width, height),
            new Wall(room.At(width, 0, depth, 90), depth, height),
            new Wall(room.At(width, 0, 0, 180), width, height),
            new Wall(room.At(0, 0, 0, -90), depth, height));
    }

    /// <summary>Lines an opening, frames it, and lets so much daylight in.</summary>
    public static void Window(this Kit wall, RectangleF opening, int bays, float daylight)
    {
        var reveal = opening with { X = 0, Width = WallThickness };
        var sill = opening with { Y = 0, Height = WallThickness };
        wall.At(opening.X, 0, 0, -90).Face(Paint, reveal);
        wall.At(opening.Right, 0, WallThickness, 90).Face(Paint, reveal);
        wall.At(0, opening.Y, 0).Ground(Paint, sill);
        wall.At(0, opening.Bottom, WallThickness).Turned(-90, 0, 0).Face(Paint, sill);
        wall.At(0, 0, 13).Frame(Iron, opening, bays, bar: 4, depth: 6);
        wall.At(0, 0, WallThickness + 2).LightPanel(opening, Lamp.Daylight * daylight);
        Vector3[] corners = [new(opening.X, opening.Y, 0), new(opening.Right, opening.Bottom, 0)];
        wall.Plan.Windows.Add(Bounds.Of(corners.Select(wall.Point)));
    }

    /// <summary>Bars round an area and between its bays, about the plane z = 0.</summary>
    public static void Frame(this Kit kit, Finish finish, RectangleF area, int bays, float bar, float depth)
    {
        foreach (var y in (float[])[area.Y, area.Bottom - bar])
            kit.Box(finish, new(area.X + area.Width / 2, y, 0), new(area.Width, bar, depth));

        var upright = new Vector3(bar, area.Height - 2 * bar, depth);
        for (var i = 0; i <= bays; i++)
            kit.Box(finish, new(area.X + bar / 2 + (area.Width - bar) * i / bays, area.Y + bar, 0), upright);
    }

    public static void Skirting(this Kit wall, float from, float to) => wall.Block(Lacquer, new(from, 0, -1.5f), new(to, 8, 0));

    public static void Door(this Kit wall, Finish leaf)
    {
        wall.At(0, 0, -1).Frame(Lacquer, new(-50, -6, 100, 222), bays: 1, bar: 6, depth: 3);
        wall.Box(leaf, new(0, 0.5f, -1), new(87, 209, 1.5f));
        wall.Rod(Iron, 1, new(35, 102, -1), new(36, 102, -9), new(22, 102, -6));
    }

    /// <summary>Upright battens on a darker ground.</summary>
    public static void Slats(this Kit wall, Finish wood, RectangleF area, float pitch)
    {
        wall.At(0, 0, -0.5f).Face(wood.Shaded(0.8f) with { LightGrain = 4 }, area);
        for (var x = area.X + pitch / 2; x < area.Right; x += pitch)
            wall.Box(wood with { LightGrain = 4 }, new(x, area.Y, -1.5f), new(pitch * 0.7f, area.Height, 2));
    }

    /// <summary>Cupboard doors or drawer fronts, with a shadow gap between them, that stand out from the plane z = 0.</summary>
    public static void Fronts(this Kit kit, Finish finish, RectangleF area, int columns, int rows = 1, Finish? handle = null)
    {
        const float Gap = 0.7f;
        var (width, height) = (area.Width / columns, area.Height / rows);
        for (var i = 0; i < columns * rows; i++)
        {
            var front = kit.At(area.X + width * (i % columns + 0.5f), area.Y + height * (i / columns), -1);
            front.Box(finish, new(0, Gap / 2, 0), new(width - Gap, height - Gap, 2));
            if (handle is not null)
                front.Box(handle, new(0, height - 6, -2.2f), new(MathF.Min(width * 0.4f, 26), 1.2f, 2.4f));
        }
    }

    /// <summary>An open case against the wall, with upright divisions and shelves at the given heights.</summary>
    public static void Shelving(this Kit wall, Finish finish, RectangleF area, float depth, int bays, params float[] shelves)
    {
        wall.At(0, 0, -depth / 2).Frame(finish, area, bays, bar: 2.5f, depth);
        wall.At(0, 0, -0.5f).Face(finish, area);
        foreach (var y in shelves)
            wall.Block(finish, new(area.X + 1, y - 2.5f, 2 - depth), new(area.Right - 1, y, 0));
    }

    /// <summary>A curtain that is drawn aside into folds, from the floor up.</summary>
    public static void Drape(this Kit wall, Finish cloth, float from, float to, float height)
    {
        var folds = (int)((to - from) / 11);
        wall.Sheet(cloth, folds * 6, 2, (u, v) =>
        {
            var sway = Noise.Smooth(new Vector2(u, v / 2), folds, 2, (int)from) * (1.2f - v);
            var fold = float.SinPi(u * folds * 2) * (5 - v * 1.5f);
            return new Vector3(float.Lerp(from, to, u) + sway * 2, 1 + v * height, fold - 12 + sway * 2);
        });
    }
}
