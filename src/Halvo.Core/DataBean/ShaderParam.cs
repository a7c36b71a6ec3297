/*
 * Models a layer's material parameters as a name and kind, with one subclass for each kind of
 * value: texture, number, switch or colour. Code that holds a parameter as the base type must cast
 * it to the subclass to reach the value. Each subclass can be built empty, with a value, or from a
 * bare parameter whose value is filled in afterwards.
 */
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;

namespace Halvo.Core.DataBean;

/// <summary>A named material parameter of a layer. The kinds Vector and Unknown stay bare: they carry no value.</summary>
public class ShaderParam(string name, ShaderParamType type)
{
    public ShaderParam() : this("", ShaderParamType.Unknown) { }

    public string name { get; set; } = name;

    public ShaderParamType type { get; set; } = type;
}

public sealed class TextureShaderParam(string name, ShaderParamType type, Texture? value) : ShaderParam(name, type)
{
    public TextureShaderParam() : this("", ShaderParamType.Texture, null) { }

    /// <summary>
    /// Copies the name and kind but shares nothing with the bare parameter. The kind is taken as it
    /// is, not set to Texture, so pass one of the matching kind; value stays null and texURL empty
    /// until set.
    /// </summary>
    public TextureShaderParam(ShaderParam bare) : this(bare.name, bare.type, null) { }

    /// <summary>The texture's address, or its path under the data folder.</summary>
    public string texURL { get; set; } = "";

    /// <summary>The texture, once it is loaded.</summary>
    public Texture? value { get; set; } = value;
}

public sealed class FloatShaderParam(string name, ShaderParamType type, float value) : ShaderParam(name, type)
{
    public FloatShaderParam() : this("", ShaderParamType.Float, 0) { }

    public FloatShaderParam(ShaderParam bare) : this(bare.name, bare.type, 0) { }

    public float value { get; set; } = value;
}

public sealed class BoolShaderParam(string name, ShaderParamType type, bool value) : ShaderParam(name, type)
{
    public BoolShaderParam() : this("", ShaderParamType.Bool, false) { }

    public BoolShaderParam(ShaderParam bare) : this(bare.name, bare.type, false) { }

    public bool value { get; set; } = value;
}

public sealed class ColorShaderParam(string name, ShaderParamType type, Color value) : ShaderParam(name, type)
{
    public ColorShaderParam() : this("", ShaderParamType.Color, Color.Clear) { }

    /// <summary>
    /// Starts at Color.Clear until value is assigned.
    /// </summary>
    public ColorShaderParam(ShaderParam bare) : this(bare.name, bare.type, Color.Clear) { }

    public Color value { get; set; } = value;
}
