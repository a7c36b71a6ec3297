using System.Numerics;

namespace Halvo.Engine.Tweening;

// Springs move in steps of a millisecond, so that they behave the same at any frame rate.
public static partial class VornTweeningMath
{
    /// <summary>Slows <paramref name="velocity"/> down, and returns how far it carried meanwhile.</summary>
    public static Vector3 SpringDampen(ref Vector3 velocity, float strength, float deltaTime)
    {
        var keptPerStep = 1 - strength * 0.001f;
        var steps = Milliseconds(deltaTime);
        var kept = MathF.Pow(keptPerStep, steps);

        // Without friction the formula reads 0 / 0; its limit is the number of steps.
        var travel = velocity * (keptPerStep == 1 ? steps : (kept - 1) / MathF.Log(keptPerStep)) * 0.06f;
        velocity *= kept;
        return travel;
    }

    public static Vector2 SpringDampen(ref Vector2 velocity, float strength, float deltaTime)
    {
        var spatial = new Vector3(velocity, 0);
        var travel = SpringDampen(ref spatial, strength, deltaTime);
        velocity = spatial.AsVector2();
        return travel.AsVector2();
    }

    /// <summary>The share of its way that a spring covers in this time.</summary>
    public static float SpringLerp(float strength, float deltaTime) =>
        1 - MathF.Pow(1 - Math.Clamp(strength * 0.001f, 0, 1), Milliseconds(deltaTime));

    public static float SpringLerp(float from, float to, float strength, float deltaTime) =>
        Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Vector2 SpringLerp(Vector2 from, Vector2 to, float strength, float deltaTime) =>
        Vector2.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        Vector3.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Quaternion SpringLerp(Quaternion from, Quaternion to, float strength, float deltaTime) =>
        Quaternion.Slerp(from, to, SpringLerp(strength, deltaTime));

    private static float Milliseconds(float seconds) => MathF.Round(Math.Clamp(seconds, 0, 1) * 1000);
}
