/*
 * Fades a colour by looking up the material, then the light, on each read and write, so a replaced
 * material is picked up at the next step. Begin starts from the colour shown now, and each update
 * blends from and to through the value setter.
 */
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tweening;

/// <summary>Changes the colour of the object's material, or else of its light, which is off while it is black.</summary>
public sealed class TweenColorVorn() : ValueTween<Color>(Color.White)
{
    public override Color value
    {
        get => Material?.Color ?? Light?.Color ?? Color.Black;
        set
        {
            // A light is written only when there is no material; channels summing to 0.01 or less
            // switch it off.
            if (Material is { } material)
                material.Color = value;
            else if (Light is { } light)
                (light.Color, light.Enabled) = (value, value.R + value.G + value.B > 0.01f);
        }
    }

    private Material? Material => SceneObject.Get<MeshRenderer>()?.Material;

    private Light? Light => SceneObject.Get<Light>();

    public static TweenColorVorn Begin(SceneObject go, float duration, Color color)
    {
        var tween = Begin<TweenColorVorn>(go, duration);
        tween.Aim(tween.value, color);
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = Color.Lerp(from, to, factor);
}
