using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>Where in a frame a material is drawn: lower queues first.</summary>
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Geometry = 2000;

    /// <summary>Up to here a queue is drawn front to back; later ones follow the sky, back to front.</summary>
    public const int LastOpaque = 2500;

    public const int Transparent = 3000;
    public const int Overlay = 4000;
}

/// <summary>A shader with values for its properties. Plain data: it holds no GL object and needs no disposing.</summary>
public sealed class Material(Shader shader) : PropertySet
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    private readonly SortedSet<string> keywords = new(StringComparer.Ordinal);
    private (int Version, ShaderVariant Variant)? resolved;
    private int? queue;

    public Material(string shaderName) : this(Shader.Get(shaderName)) { }

    public Shader Shader => shader;

    public string Name { get; set; } = shader.Name;

    /// <summary>The shader's queue until it is set.</summary>
    public int RenderQueue { get => queue ?? Variant.State.Queue; set => queue = value; }

    public Color Color { get => GetColor(ColorName); set => SetColor(ColorName, value); }

    public Texture? MainTexture { get => GetTexture(MainTextureName); set => SetTexture(MainTextureName, value); }

    public Vector2 MainTextureScale { get => GetTextureScale(MainTextureName); set => SetTextureScale(MainTextureName, value); }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    internal ShaderVariant Variant
    {
        get
        {
            if (resolved?.Version != Version)
                resolved = (Version, shader.VariantFor(this));
            return resolved.Value.Variant;
        }
    }

    /// <summary>Whether the other draws exactly as this does: the same variant, with the same values for all its properties.</summary>
    internal bool DrawsLike(Material other) =>
        other == this || (other.Variant == Variant && shader.Properties.Values.All(property => property.IsTexture
            ? other.GetTexture(property.Name) == GetTexture(property.Name) && other.GetTiling(property.Name) == GetTiling(property.Name)
            : other.FindVector(property.Name) == FindVector(property.Name)));

    /// <summary>Whether the shader declares the property.</summary>
    public bool HasProperty(string name) => shader.Properties.ContainsKey(name);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled ? keywords.Add(keyword) : keywords.Remove(keyword))
            Version++;
    }

    /// <summary>Takes the other's values, textures, keywords and queue, and keeps its own shader.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        if (source == this)
            return;

        keywords.Clear();
        keywords.UnionWith(source.keywords);
        queue = source.queue;
        CopyValuesFrom(source);
    }

    public Material Clone()
    {
        var copy = new Material(shader) { Name = Name };
        copy.CopyPropertiesFrom(this);
        return copy;
    }

    public override string ToString() => Name;

    private protected override Vector4 DefaultOf(string name) =>
        shader.Properties.GetValueOrDefault(name)?.Default ?? Vector4.Zero;
}
