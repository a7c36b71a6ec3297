using System.Numerics;

namespace Halvo.Engine.Graphics;

public enum LightType
{
    /// <summary>Shines along its object's forward direction, everywhere alike.</summary>
    Directional,

    Point,
}

/// <summary>Lights all that a camera draws, if the camera sees the light's layer. It casts no shadows.</summary>
public sealed class Light : StageMember
{
    /// <summary>How many lights a camera takes: the brightest.</summary>
    internal const int Most = 4;

    public LightType Type { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>At 1, a white surface that faces the light comes out white.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The distance at which a point light has faded away.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The direction towards the light with w = 0, or its position with w = 1 / range.</summary>
    internal Vector4 Placement =>
        Type == LightType.Directional ? new Vector4(-Transform.Forward, 0) : new Vector4(Transform.Position, 1 / Range);

    internal Vector4 Radiance => Color.ToLinear() * Intensity;
}
