namespace Halvo.Engine.Tweening;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A cubic curve through keys given in the order of their times; level before the first and after the last.</summary>
public sealed class AnimationCurve(params CurveKey[] keys)
{
    public static AnimationCurve Straight { get; } = new(new CurveKey(0, 0, 0, 1), new CurveKey(1, 1, 1, 0));

    /// <summary>A curve without keys changes nothing.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return time;

        return Array.FindIndex(keys, key => key.Time > time) switch
        {
            -1 => keys[^1].Value,
            0 => keys[0].Value,
            var next => Between(keys[next - 1], keys[next], time),
        };
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var done = (time - from.Time) / span;
        var left = 1 - done;
        return float.Lerp(from.Value, to.Value, done * done * (3 - 2 * done)) +
               span * done * left * (from.OutTangent * left - to.InTangent * done);
    }
}
