/*
 * Converts a layer's shader parameters to and from JSON objects with a name, a type number and a
 * value. Reading builds a bare parameter first, whose type then picks the subclass and the way to
 * read the value. Writing goes the other way and picks by subclass. Colours travel as hex text,
 * through ToHex and FromHex.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;

namespace Halvo.Core.JSONParser;

/// <summary>The "shaderParams" of a layer, in designs and in the catalogue's technique lists alike.</summary>
internal static class ShaderParamJson
{
    public static void ReadInto(Layer layer, JsonNode? layerJson)
    {
        foreach (var param in layerJson.OptionalItems("shaderParams").Select(Read))
            layer.AddShaderParam(param.name, param);
    }

    public static JsonNode Write(ShaderParam param)
    {
        JsonNode? value = param switch
        {
            TextureShaderParam texture => texture.texURL,
            FloatShaderParam number => number.value,
            BoolShaderParam flag => flag.value,
            ColorShaderParam color => ToHex(color.value),
            _ => null,
        };

        // A parameter of no listed subclass, or a texture with a null texURL, is written without a
        // "value" key.
        var json = new JsonObject { ["name"] = param.name, ["type"] = (int)param.type };
        if (value is not null)
            json["value"] = value;
        return json;
    }

    private static ShaderParam Read(JsonNode? json)
    {
        var bare = new ShaderParam(json.Text("name"), json.Member<ShaderParamType>("type"));
        return bare.type switch
        {
            ShaderParamType.Texture => new TextureShaderParam(bare) { texURL = json.Text("value") },
            ShaderParamType.Float => new FloatShaderParam(bare) { value = json.Float("value") },
            ShaderParamType.Bool => new BoolShaderParam(bare) { value = ReadSwitch(json) },
            ShaderParamType.Color => new ColorShaderParam(bare) { value = FromHex(json.Text("value")) },
            _ => bare,
        };
    }

    /// <summary>
    /// A JSON true or false is taken directly; a value of another kind, such as a number, is left
    /// to Flag.
    /// </summary>
    private static bool ReadSwitch(JsonNode? json) => json.Required("value")?.GetValueKind() switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => json.Flag("value"),
    };

    private static string ToHex(Color color) =>
        Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)]);

    /// <summary>
    /// Clamping comes first because a byte holds only 0 to 255. A channel of 0.5 gives 127.5,
    /// rounds to 128, is written as "80" and reads back as about 0.502.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    /// <summary>RGB or RGBA, with one or two digits a channel. Any other text is the all-zero colour.</summary>
    private static Color FromHex(string text)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        // The short form doubles each digit, so "#f80" becomes "ff8800".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        // This check has to precede Convert.FromHexString, which throws on an odd length or a
        // character that is no hex digit.
        if (digits.Length is not (6 or 8) || !digits.All(char.IsAsciiHexDigit))
            return Color.Clear;

        // Six digits are padded with "FF", which makes a colour without alpha opaque: "ff8800"
        // gives the bytes 255, 136, 0 and 255.
        var channels = Convert.FromHexString(digits.PadRight(8, 'F'));
        return new Color(channels[0] / 255f, channels[1] / 255f, channels[2] / 255f, channels[3] / 255f);
    }
}
