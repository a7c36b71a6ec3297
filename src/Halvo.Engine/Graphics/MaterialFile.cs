using System.Numerics;
using System.Text.Json;

namespace Halvo.Engine.Graphics;

/// <summary>A material as an asset package stores it: JSON that names its textures by address.</summary>
/// <example>
/// { "shader": "Halvo/Standard", "queue": 3000, "keywords": ["_ALPHAPREMULTIPLY_ON"], "floats": { "_Glossiness": 0.4 },
///   "colors": { "_Color": [1, 0.9, 0.8, 1] }, "vectors": { "_Forward": [0, 0, 1, 0] },
///   "textures": { "_MainTex": { "address": "Assets/linen.png", "scale": [2, 2], "offset": [0, 0] } } }
/// </example>
public sealed record MaterialFile(
    string Shader,
    int? Queue = null,
    string[]? Keywords = null,
    Dictionary<string, float>? Floats = null,
    Dictionary<string, float[]>? Colors = null,
    Dictionary<string, float[]>? Vectors = null,
    Dictionary<string, MaterialFile.TextureSlot>? Textures = null)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>What must be loaded before <see cref="Build"/>.</summary>
    public IEnumerable<string> TextureAddresses =>
        (Textures ?? []).Values.Select(slot => slot.Address).OfType<string>().Distinct();

    /// <summary>Reads the file, on any thread.</summary>
    /// <exception cref="JsonException">It is no material.</exception>
    public static MaterialFile Parse(ReadOnlySpan<byte> json)
    {
        var file = JsonSerializer.Deserialize<MaterialFile>(json, Format);
        IEnumerable<object?> entries =
        [
            file, .. file?.Keywords ?? [],
            .. (file?.Colors ?? []).Values, .. (file?.Vectors ?? []).Values, .. (file?.Textures ?? []).Values,
        ];
        return entries.Contains(null) ? throw new JsonException("A material holds no nulls.") : file!;
    }

    /// <summary>Makes the material, on the main thread; none when its shader is unknown.</summary>
    public Material? Build(Func<string, Texture?> textureAt)
    {
        if (Graphics.Shader.Find(Shader) is not { } shader)
        {
            Log.Warning($"A material asks for the unknown shader \"{Shader}\".");
            return null;
        }

        var material = new Material(shader);
        if (Queue is { } queue)
            material.RenderQueue = queue;
        foreach (var keyword in Keywords ?? [])
            material.EnableKeyword(keyword);
        foreach (var (name, value) in Floats ?? [])
            material.SetFloat(name, value);
        foreach (var (name, channels) in Colors ?? [])
            material.SetVector(name, Over(Vector4.UnitW, channels));
        foreach (var (name, components) in Vectors ?? [])
            material.SetVector(name, Over(Vector4.Zero, components));
        foreach (var (name, slot) in Textures ?? [])
        {
            material.SetTexture(name, slot.Address is null ? null : textureAt(slot.Address));
            material.SetTextureScale(name, Over(Vector4.One, slot.Scale).AsVector2());
            material.SetTextureOffset(name, Over(Vector4.Zero, slot.Offset).AsVector2());
        }

        return material;
    }

    private static Vector4 Over(Vector4 defaults, float[]? given)
    {
        for (var i = 0; i < Math.Min(4, given?.Length ?? 0); i++)
            defaults[i] = given![i];
        return defaults;
    }

    public sealed record TextureSlot(string? Address = null, float[]? Scale = null, float[]? Offset = null);
}
