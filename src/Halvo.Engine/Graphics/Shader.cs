using System.Numerics;
using System.Reflection;

namespace Halvo.Engine.Graphics;

public enum PropertyKind
{
    Float,

    /// <summary>Set in sRGB, and seen by the shader as linear light.</summary>
    Color,

    Vector,

    /// <summary>A texture of sRGB colours, which the shader samples as linear light.</summary>
    Picture,

    /// <summary>A texture of numbers, such as normals or a mask, sampled as it is stored.</summary>
    Map,
}

/// <summary>A value that materials may set. A texture's default is the one colour that it has while it is unset.</summary>
public sealed record ShaderProperty(string Name, PropertyKind Kind, Vector4 Default, float Min, float Max)
{
    public bool IsTexture => Kind is PropertyKind.Picture or PropertyKind.Map;

    /// <summary>The uniform that holds a texture's scale and offset.</summary>
    internal string TilingName { get; } = Name + "Tiling";
}

/// <summary>A .glsl file: its properties, its render state and its code. docs/rendering.md describes the format.</summary>
public sealed class Shader
{
    public const string Unlit = "Halvo/Unlit";
    public const string Standard = "Halvo/Standard";

    private readonly ShaderSource source;
    private readonly Dictionary<string, ShaderVariant> variants = [];

    internal Shader(ShaderSource source) => this.source = source;

    public string Name => source.Name;

    public IReadOnlyDictionary<string, ShaderProperty> Properties => source.Properties;

    private static ShaderLibrary Library => World.Current.Shared<ShaderLibrary>();

    /// <summary>Makes the .glsl files of an assembly known to this world. Registering twice does no harm.</summary>
    public static void Register(Assembly assembly) => Library.Register(assembly);

    public static Shader? Find(string name) => Library.Find(name);

    public static Shader Get(string name) =>
        Find(name) ?? throw new ArgumentException($"No registered shader is named \"{name}\".", nameof(name));

    public override string ToString() => Name;

    internal ShaderVariant VariantFor(Material material)
    {
        var defines = source.Switches.Where(name => material.IsKeywordEnabled(name) || HasTexture(name)).ToList();
        var key = string.Join(' ', defines);
        if (!variants.TryGetValue(key, out var variant))
            variants[key] = variant = source.Specialize(defines);
        return variant;

        bool HasTexture(string name) =>
            name.StartsWith(ShaderSource.TexturePrefix, StringComparison.Ordinal) &&
            material.GetTexture(name[ShaderSource.TexturePrefix.Length..]) is not null;
    }
}
