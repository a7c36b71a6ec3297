using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tweening;

/// <summary>Turns an object. Its ends are Euler angles, so that it can turn further than half way round.</summary>
public sealed class TweenRotationVorn : VornTweener
{
    public Vector3 from { get; set; }

    public Vector3 to { get; set; }

    /// <summary>Takes the shortest way instead of running through the angles.</summary>
    public bool quaternionLerp { get; set; }

    public Quaternion value { get => Transform.LocalRotation; set => Transform.LocalRotation = value; }

    public Quaternion rotation { get => value; set => this.value = value; }

    public static TweenRotationVorn Begin(SceneObject go, float duration, Quaternion rotation)
    {
        var tween = Begin<TweenRotationVorn>(go, duration);
        tween.SetStartToCurrentValue();
        tween.to = Rotations.ToEuler(rotation);
        tween.EndIfInstant();
        return tween;
    }

    public override void SetStartToCurrentValue() => from = Rotations.ToEuler(value);

    public override void SetEndToCurrentValue() => to = Rotations.ToEuler(value);

    public void SetCurrentValueToStart() => value = Rotations.Euler(from);

    public void SetCurrentValueToEnd() => value = Rotations.Euler(to);

    protected override void OnUpdate(float factor, bool isFinished) => value = quaternionLerp
        ? Quaternion.Slerp(Rotations.Euler(from), Rotations.Euler(to), factor)
        : Rotations.Euler(Vector3.Lerp(from, to, Math.Clamp(factor, 0, 1)));
}
