using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.ProductLines;

/// <summary>A ready-built set of parts that shows the products of one decorative line. It lives for one render.</summary>
public abstract class CustomPrefabRenderer : Component
{
    public float modelRadius { get; set; } = 50;

    /// <summary>Some texture or material of the product has yet to arrive.</summary>
    public virtual bool IsLoading => false;

    public bool HasFailedLoad { get; protected set; }

    protected float curveRadius { get; set; }

    protected Action? onRenderFinish { private get; set; }

    /// <summary>
    /// Calls back once, when the product has its textures or is known not to get them; never after destruction.
    /// </summary>
    /// <param name="localProbe">Where the parts take their reflections from in low quality.</param>
    public abstract void Render(
        int code, float customTilingX, float customTilingY, Action? onFinish, float curveRadius, bool isOptimize,
        SceneObject? localProbe);

    /// <summary>
    /// Raised for each texture that the set applies while a curve is asked of it. A set stays flat, and its caller decides
    /// whether the customer hears of it.
    /// </summary>
    public event Action? CurveRefused;

    protected void ApplyCurveRadius(float curveRadius)
    {
        Log.Warning("Curve glass for custom prefab is not supported yet.");
        if (Pane.IsCurved(curveRadius))
            CurveRefused?.Invoke();
    }

    public void PassCurveRadiusToMaterial(MeshRenderer r, float curveRadius) => Pane.Bend(r, curveRadius, modelRadius);

    /// <summary>With no delay, in the next frame.</summary>
    protected void FinishAfter(float seconds)
    {
        StartTask(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            Finish();
        }
    }

    protected void Finish()
    {
        var callback = onRenderFinish;
        onRenderFinish = null;

        // A set that a newer render has replaced is switched off at once, but destroyed only when the frame ends.
        if (SceneObject.ActiveSelf)
            callback?.Invoke();
    }
}
