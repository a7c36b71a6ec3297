using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tweening;

/// <summary>Fades what the object shows on the screen; failing that, dims its light; failing that, fades its material.</summary>
public sealed class TweenAlphaVorn() : ValueTween<float>(1)
{
    private bool mCached;
    private IFadeable[] fadeables = [];
    private Light? mLight;
    private Material? mMat;
    private float mBaseIntensity = 1;

    public override float value
    {
        get
        {
            FindTargets();
            return fadeables.FirstOrDefault()?.Alpha ?? mMat?.Color.A ?? 1;
        }
        set
        {
            FindTargets();
            foreach (var fadeable in fadeables)
                fadeable.Alpha = value;
            mMat?.Color = mMat.Color with { A = value };
            mLight?.Intensity = mBaseIntensity * value;
        }
    }

    public float alpha { get => value; set => this.value = value; }

    public static TweenAlphaVorn Begin(SceneObject go, float duration, float alpha, float delay = 0)
    {
        var tween = Begin<TweenAlphaVorn>(go, duration, delay);
        tween.Aim(tween.value, alpha);
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = float.Lerp(from, to, Math.Clamp(factor, 0, 1));

    // Only once: the light's full intensity has to be read before any fade has changed it.
    private void FindTargets()
    {
        if (mCached)
            return;

        mCached = true;
        fadeables = [.. SceneObject.Components.OfType<IFadeable>()];
        if (fadeables.Length > 0)
            return;

        mLight = SceneObject.Get<Light>();
        if (mLight is null)
            mMat = SceneObject.Get<MeshRenderer>()?.Material;
        else
            mBaseIntensity = mLight.Intensity;
    }
}
