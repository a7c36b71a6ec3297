/*
 * Writes one number to the named property of the material of every MeshRenderer on the object,
 * looked up afresh at each write. The materials are never read back, which is why Begin takes its
 * start from the caller.
 */
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tweening;

/// <summary>Drives a float property of the object's own materials; others that share them are left alone.</summary>
public sealed class TweenShaderPropVorn() : ValueTween<float>(0)
{
    /// <summary>
    /// The last number written through value, 0 before that; SetStartToCurrentValue and
    /// SetEndToCurrentValue copy this.
    /// </summary>
    private float currentValue;

    /// <summary>
    /// Used at the moment of writing; a change shows only with the next write.
    /// </summary>
    public string propertyName { get; set; } = "";

    public override float value
    {
        get => currentValue;
        set
        {
            currentValue = value;
            foreach (var material in materialList)
                material.SetFloat(propertyName, value);
        }
    }

    public float Value { get => value; set => this.value = value; }

    private IEnumerable<Material> materialList => SceneObject.Components.OfType<MeshRenderer>().Select(part => part.Material);

    public static TweenShaderPropVorn Begin(SceneObject go, float duration, float from, float to)
    {
        var tween = Begin<TweenShaderPropVorn>(go, duration);
        tween.Aim(from, to);
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = float.Lerp(from, to, factor);
}
