/*
 * Reads shader properties by name from the material of the MeshRenderer on the same scene object.
 * A press of P fetches that material again and runs GetParamGlass, which reads the glass
 * properties through Params into shaderParams, then reads the colours and numbers again into a
 * GlassShaderModel that becomes LastJson and the log line. GetParamInterlayer and GetParamCoat
 * fill only shaderParams. Reading from the material needs render to be set first, by OnStart or by
 * the key press. shaderParams is not cleared between readings, so a name keeps its entry until the
 * same name is read again.
 */
using System.Globalization;
using System.Text.Json;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Authoring;

/// <summary>Logs the values of its renderer's glass material as one JSON object, at each press of P.</summary>
public sealed class SaveShaderParam : Component
{
    private static readonly string[] GlassColors = ["_Color", "_SpecColor"];
    private static readonly string[] GlassMaps = ["_SpecGlossMap", "_BumpMap"];
    /// <summary>
    /// GetParamGlass takes these by position: _BumpScale is 0, _INMin is 4 and _OUTMaxCOLOR is 13.
    /// A name inserted or moved here puts values into the wrong model properties unless the indices
    /// there change too.
    /// </summary>
    private static readonly string[] GlassNumbers =
    [
        "_BumpScale", "_RefractionAmount", "_AffectsRefraction", "_AffectsColor", "_INMin", "_INMiddle", "_INMax", "_OUTMin",
        "_OUTMax", "_INMinCOLOR", "_INMiddleCOLOR", "_INMaxCOLOR", "_OUTMinCOLOR", "_OUTMaxCOLOR",
    ];

    /// <summary>
    /// The type beside a name decides which getter Params calls on the material, so it has to suit
    /// the shader's property.
    /// </summary>
    private static readonly (string Name, ShaderParamType Type)[] StochasticInterlayer =
    [
        ("_Color", ShaderParamType.Color), ("_MainTex", ShaderParamType.Texture), ("_BumpMap", ShaderParamType.Texture),
        ("_BumpScale", ShaderParamType.Float), ("_Smoothness", ShaderParamType.Texture), ("_Stochastic", ShaderParamType.Float),
    ];

    private static readonly (string Name, ShaderParamType Type)[] PlainInterlayer =
    [
        ("_Color", ShaderParamType.Color), ("_MainTex", ShaderParamType.Texture), ("_Glossiness", ShaderParamType.Float),
        ("_Metallic", ShaderParamType.Float), ("_MetallicGlossMap", ShaderParamType.Texture),
        ("_GlossMapScale", ShaderParamType.Float), ("_BumpScale", ShaderParamType.Float), ("_BumpMap", ShaderParamType.Texture),
        ("_Parallax", ShaderParamType.Float), ("_ParallaxMap", ShaderParamType.Texture),
        ("_OcclusionStrength", ShaderParamType.Float), ("_OcclusionMap", ShaderParamType.Texture),
        ("_EmissionColor", ShaderParamType.Color), ("_EmissionMap", ShaderParamType.Texture),
    ];

    public float reflectiveValue { get; init; }

    public float isStroChastic { get; init; }

    public Material? render { get; private set; }

    public Dictionary<string, ShaderParam> shaderParams { get; } = [];

    /// <summary>The JSON last logged.</summary>
    public string? LastJson { get; private set; }

    /// <summary>A texture value that is not a picture fails the whole reading.</summary>
    public void GetParamGlass()
    {
        // The ! is no run-time check. OnUpdate sets render just before this call, and a direct
        // caller has to see that it is set.
        var material = render!;
        foreach (var name in GlassColors)
            Params(name, ShaderParamType.Color);
        // A throw here comes before LastJson is assigned, so the JSON of the previous reading
        // stays.
        foreach (var name in GlassMaps)
            Params(name, ShaderParamType.Texture);
        foreach (var name in GlassNumbers)
            Params(name, ShaderParamType.Float);

        var numbers = GlassNumbers.Select(material.GetFloat).ToArray();
        var model = new GlassShaderModel
        {
            Color = ColorText(material.GetColor("_Color")),
            SpecColor = ColorText(material.GetColor("_SpecColor")),
            BumpScale = numbers[0],
            RefractionAmount = numbers[1],
            AffectsRefraction = numbers[2],
            AffectsColor = numbers[3],
            INMin = numbers[4],
            INMiddle = numbers[5],
            INMax = numbers[6],
            OUTMin = numbers[7],
            OUTMax = numbers[8],
            INMinCOLOR = numbers[9],
            INMiddleCOLOR = numbers[10],
            INMaxCOLOR = numbers[11],
            OUTMinCOLOR = numbers[12],
            OUTMaxCOLOR = numbers[13],
        };
        LastJson = JsonSerializer.Serialize(model);
        Log.Info(LastJson);
    }

    public void GetParamInterlayer()
    {
        // Zero and negative values take the plain list; 0.5 or 1 takes the stochastic one and is
        // itself recorded under _istro.
        if (isStroChastic > 0)
        {
            ParamsCustom("_istro", ShaderParamType.Float, isStroChastic);
            foreach (var (name, type) in StochasticInterlayer)
                Params(name, type);
            return;
        }

        foreach (var (name, type) in PlainInterlayer)
            Params(name, type);
    }

    public void GetParamCoat()
    {
        Params("_Color", ShaderParamType.Color);
        Params("_specular", ShaderParamType.Color);
        Params("_SpecGlossMap", ShaderParamType.Texture);
        ParamsCustom("_reflective", ShaderParamType.Float, reflectiveValue);
    }

    public void Params(string name, ShaderParamType type)
    {
        // An empty texture slot is still recorded, as an entry without a picture, whereas a type
        // outside these three gives null and adds no entry.
        ShaderParam? value = type switch
        {
            ShaderParamType.Color => new ColorShaderParam(name, type, render!.GetColor(name)),
            ShaderParamType.Float => new FloatShaderParam(name, type, render!.GetFloat(name)),
            ShaderParamType.Texture => new TextureShaderParam(name, type, render!.GetTexture(name) switch
            {
                null => null,
                Texture2D picture => picture,
                var other => throw new InvalidOperationException($"{name} holds a {other.GetType().Name}, not a picture."),
            }),
            _ => null,
        };
        if (value is not null)
            shaderParams[name] = value;
    }

    /// <summary>
    /// The number comes from the caller and not from the material, so this works without render.
    /// </summary>
    public void ParamsCustom(string name, ShaderParamType type, float value) =>
        shaderParams[name] = new FloatShaderParam(name, ShaderParamType.Float, value);

    protected override void OnStart() => render = SceneObject.Get<MeshRenderer>()?.Material;

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(ConsoleKey.P))
            return;

        // Fetched at each press, so that a material swapped since OnStart is the one read.
        render = SceneObject.Get<MeshRenderer>()?.Material;
        GetParamGlass();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so commas only part the channels: (1, 0.5, 0,
    /// 1) gives RGBA(1.000, 0.500, 0.000, 1.000).
    /// </summary>
    private static string ColorText(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({color.R:F3}, {color.G:F3}, {color.B:F3}, {color.A:F3})");
}
