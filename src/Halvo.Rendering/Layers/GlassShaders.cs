using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Layers;

/// <summary>The shaders that a stack is drawn with. Each file under Shaders/ lists its properties.</summary>
public static class GlassShaders
{
    public const string Glass = "Halvo/Glass";
    public const string GlassEdge = "Halvo/GlassEdge";
    public const string Coat = "Halvo/Coat";
    public const string Film = "Halvo/Film";
    public const string Sheet = "Halvo/Sheet";
    public const string Stochastic = "Halvo/Stochastic";
    public const string Frost = "Halvo/Frost";
    public const string Blur = "Halvo/Blur";
    public const string Reflection = "Halvo/Reflection";

    /// <summary>Bends a part into a half ellipse.</summary>
    public const string CurveKeyword = "CURVE";

    /// <summary>A glass face lies against a neighbour, and so reflects nothing.</summary>
    public const string NoReflectionsKeyword = "_GLOSSYREFLECTIONS_OFF";

    /// <summary>A film or a coat lies open to the air, and so reflects.</summary>
    public const string ExposedKeyword = "EXPOSED";

    /// <summary>Must run before a material that names one of these is loaded; making any part does it.</summary>
    public static void Register() => Shader.Register(typeof(GlassShaders).Assembly);

    public static Material NewMaterial(string shader)
    {
        Register();
        return new Material(shader);
    }
}
