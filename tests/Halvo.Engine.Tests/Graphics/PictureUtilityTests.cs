/*
 * Checks picture helpers: turning a texture by 90 degrees, finding sprites and textures by name
 * among the bundled assets, and setting an emission colour. The tests share one small numbered
 * texture whose pixels tell where they came from, and Rows turns a result into text to compare.
 * Assets have to be added to the world's bundle before Init is called.
 */
using System.Drawing;
using Halvo.Engine.Assets;
using Halvo.Engine.Graphics;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Graphics;

public sealed class PictureUtilityTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>Three wide and two high, its red channel counting 1 to 6 from the bottom left.</summary>
    private readonly Texture2D numbered = new(3, 2);

    public PictureUtilityTests()
    {
        // A pixel takes four bytes with red first, so the bottom row reads 1 2 3 and the top row 4
        // 5 6.
        for (var i = 0; i < 6; i++)
            numbered.Pixels[i * 4] = (byte)(i + 1);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Rows are listed from the bottom. Turned clockwise, the right column (3, 6) becomes the
    /// bottom row and the left column (1, 4) the top one.
    /// </summary>
    [Theory]
    [InlineData(true, "36 25 14")]
    [InlineData(false, "41 52 63")]
    public void A_quarter_turn_swaps_the_sides(bool clockwise, string rows) =>
        Assert.Equal(rows, Rows(TextureUtil.RotateTexture90(numbered, clockwise)));

    [Fact]
    public void Sprites_are_found_by_name_with_the_shared_ones_winning()
    {
        var bundled = AssetService.Current.Bundled;
        var own = new Texture2D(1, 1) { Name = "logo" };
        bundled.Add("Sprites/HomeSceneSprite/logo.png", own);
        bundled.Add("Sprites/HomeSceneSprite/arrow.png", new Texture2D(1, 1) { Name = "arrow" });
        bundled.Add("Sprites/HomeSceneSpriteOld/stale.png", new Texture2D(1, 1) { Name = "stale" });
        // This arrow has to win over the one in the Home folder. It starts at column 1 of the top
        // row, and its width of 2.9 has to yield just the pixels 5 and 6.
        bundled.Add("Sprites/ShareSceneSprites/arrow", new Sprite("arrow", numbered, new RectangleF(1, 1, 2.9f, 1)));
        bundled.Add("Texture/GameSceneTexture/sheet.png", numbered);

        var sheet = SpriteSheetUtil.Instance;
        sheet.Init("Home");

        Assert.Same(own, sheet.ConvertSpriteToTexture(sheet.GetSpriteByName("logo")));
        Assert.Equal("56", Rows(sheet.ConvertSpriteToTexture(sheet.GetSpriteByName("arrow"))!));
        // The folder of "stale" only begins with the name of the Home folder, which must not be
        // enough to match.
        Assert.Null(sheet.ConvertSpriteToTexture(sheet.GetSpriteByName("stale")));
        Assert.Equal((numbered, null), (sheet.GetTextureByName("sheet"), sheet.GetTextureByName("logo")));
    }

    [Fact]
    public void Emission_is_scaled_in_gamma_space()
    {
        var material = new Material("Halvo/Standard");

        MaterialUtil.SetEmission(material, 0.214f, new(1, 0, 0));

        Assert.True(material.IsKeywordEnabled("_EMISSION"));
        // The factor 0.214 is a linear value, which is about 0.5 in gamma space.
        Assert.Equal(0.5f, material.GetColor("_EmissionColor").R, 0.001);
    }

    private static string Rows(Texture2D texture) =>
        string.Join(' ', texture.Pixels.Where((_, i) => i % 4 == 0).Chunk(texture.Width).Select(row => string.Concat(row)));
}
