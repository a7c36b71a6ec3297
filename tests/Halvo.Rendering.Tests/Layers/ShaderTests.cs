/*
 * Proves that shader properties have a visible effect. For each shader a sample is drawn with
 * usual values, then once more for each property with that one changed, and the two pictures are
 * compared. Properties that change almost nothing must be exactly those the test case names.
 */
using Halvo.Engine.Graphics;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Studio;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Layers;

public sealed class ShaderTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    // Some shaders take only the tiling from the main texture, and a sheet's map replaces two of its numbers.
    [Theory]
    [InlineData(GlassShaders.Glass)]
    [InlineData(GlassShaders.GlassEdge, "_MainTex")]
    [InlineData(GlassShaders.Coat)]
    [InlineData(GlassShaders.Film)]
    [InlineData(GlassShaders.Sheet, "_Metallic", "_Glossiness")]
    [InlineData(GlassShaders.Stochastic)]
    [InlineData(GlassShaders.Frost, "_MainTex")]
    [InlineData(GlassShaders.Blur, "_MainTex")]
    public void Every_property_changes_the_picture(string shader, params string[] withoutEffect)
    {
        var stage = ProductStage.Create();
        var part = stage.Renderer.glassProductParent.AddPanePart("Sample", PaneShape.Sheet, shader);
        var usual = part.Material;
        // Enabled before the first capture, so that both pictures are drawn with the same keyword.
        usual.EnableKeyword(GlassShaders.CurveKeyword);

        // The stack keeps _Forward up to date itself.
        var properties = usual.Shader.Properties.Values.Where(property => property.Name != "_Forward").ToList();
        properties.ForEach(property => Set(usual, property, isChanged: false));
        var before = stage.Camera.Capture(96, 96);

        // Every turn starts again from the usual material, so one change cannot hide or add to
        // another. Fewer than 20 colour values that move by more than 1 count as no effect.
        var unseen = properties.Where(property =>
        {
            part.Material = usual;
            Set(part.Material, property, isChanged: true);
            var after = stage.Camera.Capture(96, 96);
            return after.Pixels.Zip(before.Pixels).Count(pair => Math.Abs(pair.First - pair.Second) > 1) < 20;
        });
        // Order matters: the names must be listed as the shader declares them.
        Assert.Equal(withoutEffect, unseen.Select(property => property.Name));
    }

    private static void Set(Material material, ShaderProperty property, bool isChanged)
    {
        // The pairs are interpolated at 0.3 for usual and 0.9 for changed values. _INMin goes from
        // 0.02 to 0.86 and _INMax from 0.9 to 0.3, so the minimum stays below the maximum when
        // either changes alone.
        var (min, max) = property.Name switch
        {
            "_CurveRadius" => (0, 0.4f),
            "_XRadius" => (40, 90),
            "_istro" when isChanged => (0, 0),
            "_INMin" or "_INMinCOLOR" or "_Cutoff" or "_FrostClip" => (-0.4f, 1),
            "_INMax" or "_INMaxCOLOR" or "_OUTMax" or "_OUTMaxCOLOR" => (1.2f, 0.2f),
            _ => (property.Min, property.Max),
        };
        if (property.IsTexture)
            material.SetTexture(property.Name, Blotches(seed: isChanged ? 1 : 2));
        else if (property.Kind == PropertyKind.Color)
            material.SetColor(property.Name, isChanged ? new Color(0.2f, 0.9f, 0.3f, 0.9f) : new Color(0.8f, 0.6f, 0.7f, 0.5f));
        else
            material.SetFloat(property.Name, float.Lerp(min, max, isChanged ? 0.9f : 0.3f));
    }

    private static Texture2D Blotches(int seed)
    {
        var texture = new Texture2D(8, 8);
        // A fixed seed gives the same noise in every run, and different seeds give clearly
        // different textures.
        new Random(seed).NextBytes(texture.Pixels);
        return texture;
    }
}
