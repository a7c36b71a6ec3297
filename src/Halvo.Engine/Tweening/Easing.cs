/*
 * Turns linear progress from 0 to 1, as VornTweener.Sample clamps it, into eased progress: Apply
 * picks a formula by method, and Steepen may then sharpen the result.
 */
using static Halvo.Engine.Tweening.VornTweener;

namespace Halvo.Engine.Tweening;

internal static class Easing
{
    /// <summary>Each arc of a bouncing ball: where it ends, where it is centred, and how far down it begins.</summary>
    private static readonly (float End, float Centre, float Floor)[] Arcs =
    [
        (0.363636f, 0, 0),
        (0.727272f, 0.545454f, 0.75f),
        (0.90909f, 0.818181f, 0.9375f),
        (float.PositiveInfinity, 0.9545454f, 0.984375f),
    ];

    public static float Apply(Method method, bool steeper, float progress)
    {
        var eased = method switch
        {
            Method.EaseIn => 1 - float.SinPi((1 - progress) / 2),
            Method.EaseOut => float.SinPi(progress / 2),
            Method.EaseInOut => progress - float.SinPi(2 * progress) / float.Tau,
            Method.BounceIn => Bounce(progress),
            Method.BounceOut => 1 - Bounce(1 - progress),
            _ => progress,
        };
        return steeper ? Steepen(method, eased) : eased;
    }

    /// <summary>
    /// Squares the distance from each flat end, so 0 and 1 stay put and both halves of EaseInOut
    /// meet at 0.5.
    /// </summary>
    private static float Steepen(Method method, float eased) => method switch
    {
        Method.EaseIn => Square(eased),
        Method.EaseOut => 1 - Square(1 - eased),
        Method.EaseInOut => eased < 0.5f ? 2 * Square(eased) : 1 - 2 * Square(1 - eased),
        _ => eased,
    };

    private static float Bounce(float progress)
    {
        // The first arc ending beyond progress wins, so Arcs must stay in ascending order; the
        // infinite last end catches 1. For 0.5 the second arc gives 7.5625 * 0.0021 + 0.75, about
        // 0.766.
        var (_, centre, floor) = Array.Find(Arcs, arc => progress < arc.End);
        return 7.5625f * Square(progress - centre) + floor;
    }

    private static float Square(float value) => value * value;
}
