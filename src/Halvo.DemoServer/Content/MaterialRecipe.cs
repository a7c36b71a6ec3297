using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvo.DemoServer.Content;

/// <summary>A shader and the values of its properties, on the way to a material file.</summary>
internal sealed class MaterialRecipe(string shader)
{
    private readonly JsonObject floats = [];
    private readonly JsonObject colors = [];
    private readonly JsonObject textures = [];

    public MaterialRecipe With(string name, float value)
    {
        floats[name] = value;
        return this;
    }

    public MaterialRecipe With(string name, Vector4 color)
    {
        colors[name] = new JsonArray(color.X, color.Y, color.Z, color.W);
        return this;
    }

    /// <summary>Without an address the texture stays unset.</summary>
    public MaterialRecipe With(string name, string? address)
    {
        if (address is not null)
            textures[name] = new JsonObject { ["address"] = address };
        return this;
    }

    public byte[] ToFile() => JsonSerializer.SerializeToUtf8Bytes(new { shader, floats, colors, textures });
}
