using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Geometry;

/// <summary>Converts a colour to hue, saturation and value in every frame, without a branch.</summary>
public sealed class RandomTestScript : Component
{
    public Color rgb { get; set; }

    /// <summary>Hue, saturation and value, each from 0 to 1.</summary>
    public Vector3 hsv { get; private set; }

    public static Vector3 ToHsv(Color rgb)
    {
        var (r, g, b) = (rgb.R, rgb.G, rgb.B);
        var a = g >= b ? 1f : 0f;
        var p = new Vector4(b, g, -1, 2 / 3f) + a * (new Vector4(g, b, 0, -1 / 3f) - new Vector4(b, g, -1, 2 / 3f));
        var c = r >= p.X ? 1f : 0f;
        var q = new Vector4(p.X, p.Y, p.W, r) + c * (new Vector4(r, p.Y, p.Z, p.X) - new Vector4(p.X, p.Y, p.W, r));
        var d = q.X - MathF.Min(q.W, q.Y);
        return new Vector3(MathF.Abs(q.Z + (q.W - q.Y) / (6 * d + float.Epsilon)), d / (q.X + float.Epsilon), q.X);
    }

    protected override void OnUpdate() => hsv = ToHsv(rgb);
}
