/*
 * Checks how a material file becomes a material, and who sees a change to one. Parse reads the
 * JSON into values and texture addresses, and Build looks the textures up through the function it
 * is given, or returns null for an unknown shader. The last test draws with the camera of
 * TestStudio.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Halvo.Engine.Graphics;

namespace Halvo.Engine.Tests.Graphics;

public sealed class MaterialTests : TestStudio
{
    [Fact]
    public void AFileGivesItsValuesAndLeavesTheRestToTheShader()
    {
        var linen = Texture2D.Solid(Red);
        var file = MaterialFile.Parse("""
            { "shader": "Halvo/Standard", "keywords": ["_ALPHAPREMULTIPLY_ON"], "floats": { "_Metallic": 1 },
              "colors": { "_Color": [0, 1, 0] }, "textures": { "_MainTex": { "address": "linen", "scale": [2, 3] } } }
            """u8);

        var material = file.Build(_ => linen)!;

        Assert.Equal(["linen"], file.TextureAddresses);
        Assert.Equal((linen, new Vector2(2, 3), Green), (material.MainTexture, material.MainTextureScale, material.Color));
        // The file sets only _Metallic, so 0.5 and the queue of 3000 have to arise without being
        // written in it.
        Assert.Equal((1, 0.5f, 3000), (material.GetFloat("_Metallic"), material.GetFloat("_Glossiness"), material.RenderQueue));
        Assert.Null((file with { Shader = "Unknown" }).Build(_ => linen));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{ "shader": "Halvo/Unlit", "textures": { "_MainTex": null } }""")]
    public void ABrokenFileIsRefused(string json) =>
        Assert.Throws<JsonException>(() => MaterialFile.Parse(Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void ARenderersOwnCopyLeavesTheOthersAlone()
    {
        var shared = Unlit(Red);
        Show(shared, new Vector3(-0.5f, 0, 0));
        // Reading Material through the renderer gives it its own copy, so green stays off the
        // shared material and the later blue does not reach this shape.
        Show(shared, new Vector3(0.5f, 0, 0)).Material.Color = Green;
        shared.Color = Blue;

        AssertShows(Blue, -0.5f);
        AssertShows(Green, 0.5f);
    }
}
