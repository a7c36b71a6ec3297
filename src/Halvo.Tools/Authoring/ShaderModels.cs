/*
 * Defines init-only records whose JsonPropertyName attributes fix the JSON keys apart from the C#
 * names. SaveShaderParam.GetParamGlass fills a GlassShaderModel in one object initializer and
 * serializes it. Renaming a C# property leaves the JSON alone, while changing an attribute changes
 * the logged key. Properties left out of the initializer are still written, with their defaults:
 * an empty string, 0 or an empty array.
 */
using System.Text.Json.Serialization;

namespace Halvo.Tools.Authoring;

/// <summary>A glass material's values, as the shader-value log writes them. The maps are left empty.</summary>
public sealed record GlassShaderModel
{
    /// <summary>
    /// Holds text made by SaveShaderParam.ColorText, such as RGBA(1.000, 0.500, 0.000, 1.000), and
    /// not four numbers.
    /// </summary>
    [JsonPropertyName("_Color")] public string Color { get; init; } = "";
    [JsonPropertyName("_SpecColor")] public string SpecColor { get; init; } = "";
    /// <summary>
    /// System.Text.Json writes a byte array as one base64 string, so an empty map appears as "" and
    /// not as [].
    /// </summary>
    [JsonPropertyName("_SpecGlossMap")] public byte[] SpecGlossMap { get; init; } = [];
    [JsonPropertyName("_BumpMap")] public byte[] BumpMap { get; init; } = [];
    /// <summary>
    /// A further number takes three edits: a property here, a name in GlassNumbers and the matching
    /// index in GetParamGlass.
    /// </summary>
    [JsonPropertyName("_BumpScale")] public float BumpScale { get; init; }
    [JsonPropertyName("_RefractionAmount")] public float RefractionAmount { get; init; }
    [JsonPropertyName("_AffectsRefraction")] public float AffectsRefraction { get; init; }
    [JsonPropertyName("_AffectsColor")] public float AffectsColor { get; init; }
    [JsonPropertyName("_INMin")] public float INMin { get; init; }
    [JsonPropertyName("_INMiddle")] public float INMiddle { get; init; }
    [JsonPropertyName("_INMax")] public float INMax { get; init; }
    [JsonPropertyName("_OUTMin")] public float OUTMin { get; init; }
    [JsonPropertyName("_OUTMax")] public float OUTMax { get; init; }
    [JsonPropertyName("_INMinCOLOR")] public float INMinCOLOR { get; init; }
    [JsonPropertyName("_INMiddleCOLOR")] public float INMiddleCOLOR { get; init; }
    [JsonPropertyName("_INMaxCOLOR")] public float INMaxCOLOR { get; init; }
    [JsonPropertyName("_OUTMinCOLOR")] public float OUTMinCOLOR { get; init; }
    [JsonPropertyName("_OUTMaxCOLOR")] public float OUTMaxCOLOR { get; init; }
}

/// <summary>An interlayer material's values, declared for the same log; nothing fills it yet.</summary>
public sealed record InterLayerShaderModel
{
    /// <summary>
    /// GetParamInterlayer records isStroChastic under this same key; it is set on the component and
    /// not read from the material.
    /// </summary>
    [JsonPropertyName("_istro")] public float istro { get; init; }
    [JsonPropertyName("_Color")] public string Color { get; init; } = "";
    [JsonPropertyName("_MainTex")] public byte[] MainTex { get; init; } = [];
    [JsonPropertyName("_BumpMap")] public byte[] BumpMap { get; init; } = [];
    [JsonPropertyName("_BumpScale")] public float BumpScale { get; init; }
    /// <summary>
    /// A single byte is written as a JSON number, unlike the byte arrays above, which become base64
    /// strings.
    /// </summary>
    [JsonPropertyName("_Smoothness")] public byte Smoothness { get; init; }
    [JsonPropertyName("_Strochastic")] public float Strochastic { get; init; }
    [JsonPropertyName("_Glossiness")] public float Glossiness { get; init; }
    [JsonPropertyName("_GlossMapScale")] public float GlossMapScale { get; init; }
    [JsonPropertyName("_Parallax")] public float Parallax { get; init; }
    [JsonPropertyName("_ParallaxMap")] public byte ParallaxMap { get; init; }
    [JsonPropertyName("_OcclusionStrength")] public float OcclusionStrength { get; init; }
    [JsonPropertyName("_OcclusionMap")] public byte OcclusionMap { get; init; }
    [JsonPropertyName("_EmisionColor")] public string EmisionColor { get; init; } = "";
    [JsonPropertyName("_EmissionMap")] public byte EmissionMap { get; init; }
}

/// <summary>A coating's values, declared for the same log; nothing fills it yet.</summary>
public sealed record CoatShaderModel
{
    [JsonPropertyName("_Color")] public string Color { get; init; } = "";
    [JsonPropertyName("_specular")] public string specular { get; init; } = "";
    [JsonPropertyName("_SpecGlossMap")] public float SpecGlossMap { get; init; }
    /// <summary>
    /// GetParamCoat records reflectiveValue under this same key, also a number that does not come
    /// from the material.
    /// </summary>
    [JsonPropertyName("_reflective")] public float reflective { get; init; }
}
