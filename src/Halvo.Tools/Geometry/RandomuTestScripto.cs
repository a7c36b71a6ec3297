/*
 * Copies the curve settings and each renderer's own forward direction into its material every
 * frame, so a changed property or a turned object takes effect without further calls.
 */
using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Geometry;

/// <summary>Bends renderers with the curve shader's own values, set from the scene, in every frame.</summary>
public sealed class RandomuTestScripto : Component
{
    public List<MeshRenderer> rends { get; set; } = [];

    /// <summary>The curve radius.</summary>
    public float test2 { get; set; }

    public float xRadius { get; set; } = 50;

    public bool enableCurve { get; set; }

    protected override void OnUpdate()
    {
        // A renderer destroyed after it was listed stays in the list and is passed over here.
        foreach (var renderer in rends.Where(renderer => !renderer.IsDestroyed))
        {
            var material = renderer.Material;
            material.SetFloat("_CurveRadius", test2);
            material.SetFloat("_XRadius", xRadius);
            // W is 0 because this is a direction, not a position.
            var forward = new Vector4(renderer.Transform.Forward, 0);
            Log.Debug($"{forward * 50}");
            material.SetVector("_Forward", forward);
            material.SetKeyword("CURVE", enableCurve);
        }
    }
}
