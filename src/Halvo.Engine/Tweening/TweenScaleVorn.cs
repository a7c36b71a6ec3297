/*
 * Scales an object relative to its parent, from its present scale to the one given to Begin. The
 * factor is not clamped here, so a curve that leaves 0 to 1 can overshoot either end.
 */
using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tweening;

public sealed class TweenScaleVorn() : ValueTween<Vector3>(Vector3.One)
{
    public override Vector3 value { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public Vector3 scale { get => value; set => this.value = value; }

    public static TweenScaleVorn Begin(SceneObject go, float duration, Vector3 scale)
    {
        var tween = Begin<TweenScaleVorn>(go, duration);
        tween.Aim(tween.value, scale);
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = Vector3.Lerp(from, to, factor);
}
