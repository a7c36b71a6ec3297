/*
 * Checks how the renderers of panes and interlayers turn a product's codes and shader parameters
 * into materials, visible sheets and geometry. A test changes the product or the renderer's
 * settings first and then renders, since the values are applied during the render. It then looks
 * into the layer renderers, which are ordered from back to front like the codes, and reads the
 * sheets' materials.
 */
using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Layers;

public sealed class LayerRendererTests : GlassTest
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// Looked up at each use, so after another render it gives the pane that is first then.
    /// </summary>
    private GlassLayerRenderer FirstPane => (GlassLayerRenderer)Renderer.layerRenderers[0];

    /// <summary>
    /// A film or fabric has a renderer of its own, so as the second code it is at index 1. A
    /// technique such as s001 belongs to the pane before it and takes no place in the list.
    /// </summary>
    private InterlayerRenderer SecondSheet => (InterlayerRenderer)Renderer.layerRenderers[1];

    /// <summary>
    /// The expected scale is the tile count times x and y. To keep proportions, tile count times
    /// size is divided by the larger of the two products, which so ends at 1: tiles 2 x 1 on a
    /// square pane give 1 and 0.5. Plain tiling keeps the products: 2 x 3 = 6 and 1 x 4 = 4.
    /// </summary>
    [Theory]
    [InlineData(GraphicStretchMode.StretchKeepRatio, 2, 1, 1, 1, 0.5f, 0.5f)]
    [InlineData(GraphicStretchMode.StretchKeepRatio, 1, 4, 4, 1, 1, 0.25f)]
    [InlineData(GraphicStretchMode.StretchKeepRatio, 1, 2, 8, 1, 1, 0.125f)]
    [InlineData(GraphicStretchMode.StretchKeepRatio, 2, 1, 1, 8, 0.125f, 1)]
    [InlineData(GraphicStretchMode.Tile, 2, 1, 3, 4, 3, 4)]
    public void A_texture_is_tiled_or_keeps_its_proportions(
        GraphicStretchMode mode, float tileX, float tileY, float customX, float customY, float x, float y)
    {
        var product = Data.Design("1001 n001", customX * 100, customY * 100);
        var film = product.interlayers[1];
        (film.stretchMode, film.tileX, film.tileY) = (mode, tileX, tileY);
        Render(product);
        Assert.Equal(new Vector2(tileX * x, tileY * y), SecondSheet.parts[0].Material.MainTextureScale);
    }

    [Theory]
    [InlineData("1001")]
    [InlineData("1001 c004")]
    public void A_pane_loads_the_coats_of_its_back_face_with_or_without_a_technique(string codes)
    {
        Render(Data.Design(codes, 200, 300));

        // Every load sets the tiling, also where the package has no material for the part; a pane of clear glass has none.
        var backCoats = FirstPane.coatParts.Where(part => part.SceneObject.Name.Contains("S1", StringComparison.Ordinal));
        // The tiling follows the size in hundreds: 200 x 300 gives 2 x 3.
        Assert.All(backCoats, coat => Assert.Equal(new Vector2(2, 3), coat.Material.MainTextureScale));
        Assert.False(Renderer.HasFailedLoad);
    }

    [Fact]
    public void A_photo_on_the_back_leaves_the_print_on_the_front_alone()
    {
        var photo = Texture2D.Solid(Red);
        var product = Data.Design("1001 t002");
        // The print t002 sits on the front, so the pane now has a technique on each face, and each
        // must reach its own sheets.
        var back = new Layer(LayerType.Interlayer, LayerSubType.FritBack) { code = "9998" };
        back.AddShaderParam("_MainTex", new TextureShaderParam("_MainTex", ShaderParamType.Texture, photo));
        ((Glass)product.interlayers[0]).TryAddTechnique(back);

        // The second time the print is loaded first, and the photo comes after it.
        Render(product);
        Render(product);

        Assert.Same(photo, FirstPane.GetBackCoatMainTex().Texture);
        Assert.Same(photo, MaterialOf(FirstPane.backCoat_B).MainTexture);
        // A width above 1 rules out a single-pixel texture on the sheets that carry the print.
        Assert.All([FirstPane.frontCoat_F, FirstPane.backCoat_F], sheet => Assert.True(MaterialOf(sheet).MainTexture!.Width > 1));
    }

    /// <summary>
    /// The colour is set on the technique before the render, and exactly two coat parts must run,
    /// both of them red.
    /// </summary>
    [Theory]
    [InlineData("c001")]
    [InlineData("p001")]
    public void The_values_of_paint_and_of_patterned_mirror_reach_the_sheets_that_show(string code)
    {
        var product = Data.Design($"1001 {code}");
        ((Glass)product.interlayers[0]).GetBackTechnique()!.AddShaderParam("_Color", ColorParam(Red));
        Render(product);

        var shown = FirstPane.coatParts.Where(part => part.IsRunning).ToList();
        Assert.Equal([Red, Red], shown.Select(part => part.Material.Color));
    }

    /// <summary>
    /// Satin s003 and print t002 leave the silver at 1, while c004 takes the back face and sets it
    /// to 0. The sheet itself stays active in every case.
    /// </summary>
    [Theory]
    [InlineData("2001", 1)]
    [InlineData("2001 s003", 1)]
    [InlineData("2001 t002", 1)]
    [InlineData("2001 c004", 0)]
    public void A_mirror_keeps_its_silver_unless_a_technique_takes_the_back(string codes, float reflective)
    {
        Render(codes);
        Assert.True(FirstPane.frontCoat_B.ActiveSelf);
        Assert.Equal(reflective, MaterialOf(FirstPane.frontCoat_B).GetFloat("_reflective"));
    }

    [Fact]
    public void A_relief_is_loaded_inverted_and_bent_by_the_time_the_render_ends()
    {
        Render("1011", curveRadius: -3);
        var relief = Assert.Single(FirstPane.tessalineParts);
        Assert.True(relief.IsRunning);
        Assert.NotNull(relief.Material.GetTexture("_BumpMap"));
        // The relief has the same strength as the front face with the opposite sign.
        Assert.Equal(-MaterialOf(FirstPane.faceFront).GetFloat("_BumpScale"), relief.Material.GetFloat("_BumpScale"));
        Assert.Equal(-3, ((PanePart)relief).Bulge);

        Render("1001");
        // Flat glass leaves the relief part in the list but stops it.
        Assert.False(FirstPane.tessalineParts[0].IsRunning);
    }

    [Fact]
    public void Only_the_outer_faces_of_a_stack_have_bevels_and_reflect()
    {
        Render("1001 1001 1001");
        var panes = Renderer.layerRenderers.Cast<GlassLayerRenderer>().ToList();
        // Two entries for each pane, its back and then its front. Of the six, only the back of the
        // first pane and the front of the last one face the room.
        bool[] backToFront = [true, false, false, false, false, true];

        Assert.Equal(backToFront, panes.SelectMany(pane => new[] { pane.leanBack.ActiveSelf, pane.leanFront.ActiveSelf }));
        Assert.Equal(backToFront, panes.SelectMany(pane => new[] { pane.faceBack, pane.faceFront })
            .Select(face => !MaterialOf(face).IsKeywordEnabled(GlassShaders.NoReflectionsKeyword)));

        Render("1001 s001 1001 s001");
        // The same etching shows two parts on the inner face of the first pane and four on the
        // outer face of the last.
        Assert.Equal([2, 4], Renderer.layerRenderers.Cast<GlassLayerRenderer>()
            .Select(pane => pane.effectParts.Count(part => part.SceneObject.ActiveSelf)));
    }

    /// <summary>
    /// The case of the last letter decides: 12S is frosted, 12s is not.
    /// </summary>
    [Theory]
    [InlineData("12S", true)]
    [InlineData("12s", false)]
    public void A_pane_without_materials_keeps_its_own_and_takes_the_values_of_the_right_kind(string code, bool isFrosted)
    {
        var glass = new Glass(LayerSubType.Normal) { code = code };
        glass.AddShaderParam("_Color", ColorParam(Red));
        // A number under a name that the material holds as a colour. It must be passed over, which
        // the check on the red channel of _SpecColor proves.
        glass.AddShaderParam("_SpecColor", new FloatShaderParam("_SpecColor", ShaderParamType.Float, 1));
        Render(new Product(glass));

        var middle = Picture().GetPixel(80, 72);
        Assert.True(middle.R > middle.G + 0.2f, $"The pane is {middle}.");
        Assert.True(MaterialOf(FirstPane.faceFront).GetColor("_SpecColor").R < 0.5f);
        Assert.Equal(isFrosted, FirstPane.frontEffect.ActiveSelf);
    }

    /// <summary>
    /// The film changes its look with two panes before it, not with one, and film 0197 does not
    /// change at all.
    /// </summary>
    [Theory]
    [InlineData("1001 0200 1001 1001", true)]
    [InlineData("1001 0200 1001", false)]
    [InlineData("1001 0197 1001 1001", false)]
    public void A_Vindel_film_deep_inside_a_stack_takes_its_own_look(string codes, bool isSpecial)
    {
        Render(codes);
        // The two looks exclude each other: the first is the usual one, the second the special
        // one.
        Assert.Equal([!isSpecial, isSpecial], SecondSheet.sp_part.Select(look => look.ActiveSelf));
    }

    [Fact]
    public void Low_quality_loads_the_light_materials_and_plain_fabric()
    {
        // Has to be set before the render, which picks the materials by it.
        Renderer.isOptimized = true;
        Render("1002 f003 1002");

        Assert.Contains("1002_Front_Frame_L", MaterialOf(FirstPane.faceFront).Name);
        var fabric = SecondSheet.parts[0].Material;
        // The fabric keeps its texture but loses its tint and its occlusion.
        Assert.Equal((Color.White, 0), (fabric.Color, fabric.GetFloat("_OcclusionStrength")));
        Assert.NotNull(fabric.MainTexture);
    }

    /// <summary>
    /// Both values are given as 0.25. With _istro at 0.5 the stochastic value applies and the
    /// parallax is 0.02. With _istro at 0 the parallax applies and the stochastic value is 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 0.02f)]
    [InlineData(0, 0, 0.25f)]
    public void The_stochastic_switch_chooses_which_values_apply(float istro, float stochastic, float parallax)
    {
        var product = Data.Design("1001 f001");
        foreach (var (name, value) in new[] { ("_istro", istro), ("_Stochastic", 0.25f), ("_Parallax", 0.25f) })
            product.interlayers[1].AddShaderParam(name, new FloatShaderParam(name, ShaderParamType.Float, value));
        Render(product);

        var fabric = SecondSheet.parts[0].Material;
        Assert.Equal((stochastic, parallax), (fabric.GetFloat("_Stochastic"), fabric.GetFloat("_Parallax")));
    }

    private static ColorShaderParam ColorParam(Color color) => new("_Color", ShaderParamType.Color, color);

    private static Material MaterialOf(SceneObject sheet) => sheet.Get<MeshRenderer>()!.Material;
}
