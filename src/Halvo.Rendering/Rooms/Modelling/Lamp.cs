using System.Numerics;

namespace Halvo.Rendering.Rooms.Modelling;

/// <summary>A source of the light that is baked into a room. Light of 1 shows a surface in its own colour.</summary>
public abstract record Lamp
{
    public static Vector3 Warm => new(1, 0.76f, 0.5f);

    public static Vector3 Daylight => new(0.9f, 0.97f, 1.08f);

    /// <summary>
    /// The spot of the lamp that two numbers from 0 to 1 choose, and what a surface that faces it gets at a point.
    /// </summary>
    public abstract (Vector3 Spot, Vector3 Light) Shine(Vector3 point, Vector2 choice);

    protected static Vector3 OnSphere(Vector2 choice)
    {
        var (height, (sin, cos)) = (choice.X * 2 - 1, float.SinCosPi(choice.Y * 2));
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }
}

/// <param name="Towards">From the room to the sun.</param>
public sealed record Sun(Vector3 Towards, Vector3 Light) : Lamp
{
    private const float Distance = 100;

    // Three times the real sun's size, for shadows as soft as those of a hazy day.
    private const float Radius = 1.4f;

    public override (Vector3 Spot, Vector3 Light) Shine(Vector3 point, Vector2 choice) =>
        (point + Vector3.Normalize(Towards) * Distance + OnSphere(choice) * Radius, Light);
}

/// <param name="Beam">The middle of the cone of a spotlight.</param>
internal sealed record Bulb(Vector3 Center, float Radius, Vector3 Light, Vector3? Beam = null) : Lamp
{
    public override (Vector3 Spot, Vector3 Light) Shine(Vector3 point, Vector2 choice)
    {
        var way = point - Center;
        var cone = Beam is { } beam ? Finishes.Noise.Step(0.72f, 0.92f, Vector3.Dot(Vector3.Normalize(way), beam)) : 1;
        return (Center + OnSphere(choice) * Radius, Light * cone / (way.LengthSquared() + 0.03f));
    }
}

/// <summary>A window, a strip of lights, or a photographer's soft box.</summary>
internal sealed record LightPanel(Vector3 Corner, Vector3 Right, Vector3 Up, Vector3 Radiance) : Lamp
{
    public override (Vector3 Spot, Vector3 Light) Shine(Vector3 point, Vector2 choice)
    {
        var spot = Corner + Right * choice.X + Up * choice.Y;
        var (way, area) = (point - spot, Vector3.Cross(Up, Right));
        var seenArea = MathF.Max(Vector3.Dot(area, Vector3.Normalize(way)), 0);

        // The second term keeps a spot right beside the point from outshining the whole panel.
        return (spot, Radiance * seenArea / (MathF.PI * way.LengthSquared() + area.Length() * 0.1f));
    }
}
