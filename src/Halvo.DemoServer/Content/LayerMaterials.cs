/*
 * Turns one layer into shader recipes and names the .mat files that carry them. Files walks the
 * pairs from Parts, each a recipe with the suffixes of the files that share it, and the small
 * methods below translate the look's values into shader properties. Texture puts the patterns they
 * need on the shelf that the caller passes in. That happens only while the result of Files is
 * enumerated, so the shelf's packages must not be read before then.
 */
using System.Numerics;
using Halvo.DemoServer.Content.Packages;
using Halvo.DemoServer.Content.Patterns;
using static Halvo.DemoServer.Content.Technique;

namespace Halvo.DemoServer.Content;

/// <summary>Translates a layer's look into the material files of its parts.</summary>
internal sealed class LayerMaterials(CatalogLayer layer, TextureShelf shelf)
{
    /// <summary>
    /// The panes of a Special layer take this tint, because the layer's own colour goes to its
    /// coat.
    /// </summary>
    private static readonly Vector4 ClearGlass = Rgba.Parse("#F7FBFA");
    /// <summary>
    /// Used for a Special layer only while its look gives no opacity.
    /// </summary>
    private static readonly Vector4 MirrorBacking = Rgba.Parse("#6F7A7C");

    private readonly Look look = layer.Look;
    private readonly Vector4 color = Rgba.Parse(layer.Look.Color);

    /// <summary>The layers that the designer makes up for a customer's own photo. No list shows them.</summary>
    public static IEnumerable<CatalogLayer> PhotoLayers =>
        new[] { (FritFront, "9997"), (FritBack, "9998"), (Norvel, "9999"), (Pixel, "") }
            .Select(photo => new CatalogLayer(photo.Item1, 0, photo.Item2, "", "", new Look { Opacity = 0.92f }));

    /// <summary>
    /// Both pane techniques share one folder and so, in PackagePlans, one package. FritBack becomes
    /// "fritback".
    /// </summary>
    public static string FolderOf(Technique technique) =>
        technique is Normal or Special ? "glass" : technique.ToString().ToLowerInvariant();

    /// <summary>
    /// A Satin layer with the code 12 gives 12_1_FEffect.mat and 12.mat with equal content, and
    /// 12_1_BEffect.mat for the rim, all under satin/12/mat/.
    /// </summary>
    public IEnumerable<Asset> Files() =>
        from part in Parts()
        from suffix in part.Suffixes
        let name = suffix == "" ? layer.Code : $"{layer.Code}_{suffix}"
        select new Asset($"{TextureShelf.Root}{FolderOf(layer.Technique)}/{layer.Code}/mat/{name}.mat", part.Material.ToFile());

    // A technique's file without a suffix is for when it stands alone in a stack, with no pane to lie on.
    private (MaterialRecipe Material, string[] Suffixes)[] Parts() => layer.Technique switch
    {
        Normal => Pane(color),
        Special => [.. Pane(ClearGlass), (Coat(), ["S1_FCoat"]), (Backing(), ["S1_BCoat"])],
        Spout or Coated or FritBack => [(Coat(), ["S1_FCoat", "S1_BCoat", ""])],
        FritFront => [(Coat(), ["S2_FCoat", "S2_BCoat", ""])],
        Satin => [(Frost(), ["1_FEffect", ""]), (EtchedRim(), ["1_BEffect"])],
        ColorFilm => [(DyedFilm(), [""])],
        Norvel or Pixel => [(PrintedFilm(), ["InterF"])],
        Tessaline or Dastrel when look.Relief is not null => [(Embossed(Glass(Vector4.One)), [""])],
        _ => [(Sheet(), [""])],
    };

    /// <summary>
    /// Front and back need a Glass each: With changes a recipe in place, so embossing a shared one
    /// would press the relief into the back too.
    /// </summary>
    private (MaterialRecipe, string[])[] Pane(Vector4 tint) =>
    [
        (Embossed(Glass(tint)), ["Front_Frame", "Front_Frame_L"]),
        (Glass(tint), ["Back_Frame", "Back_Frame_L"]),
        (new MaterialRecipe("Halvo/GlassEdge").With("_Color", tint), ["Lean_Frame", "Lean_Frame_L", "Mid_Frame", "Mid_Frame_L"]),
    ];

    private static MaterialRecipe Glass(Vector4 tint) => new MaterialRecipe("Halvo/Glass").With("_Color", tint);

    /// <summary>
    /// Without a relief the glass stays as it is, and a print in the look goes unused here.
    /// </summary>
    private MaterialRecipe Embossed(MaterialRecipe glass) => look.Relief is null ? glass : glass
        .With("_MainTex", Texture(look.Print))
        .With("_BumpMap", Texture(look.Relief, TextureShelf.ReliefEnding))
        .With("_BumpScale", look.Depth)
        .With("_RefractionAmount", layer.Technique == Tessaline ? 0.8f : 0.5f);

    /// <summary>
    /// Gloss rises with metal from 0.4 to 1, so a metal of 0.5 gives 0.7. A look without opacity
    /// gives a fully opaque coat.
    /// </summary>
    private MaterialRecipe Coat() => new MaterialRecipe("Halvo/Coat")
        .With("_Color", color with { W = look.Opacity ?? 1 })
        .With("_specular", color)
        .With("_reflective", look.Metal)
        .With("_Glossiness", float.Lerp(0.4f, 1, look.Metal))
        .With("_MainTex", Texture(look.Print));

    /// <summary>A half mirror is left unpainted, or nobody could look through it.</summary>
    private MaterialRecipe Backing() =>
        look.Opacity is null ? new MaterialRecipe("Halvo/Coat").With("_Color", MirrorBacking) : Coat();

    /// <summary>
    /// One value drives both strength and tint: a frost of 0.5 gives that intensity and a tint
    /// alpha of 0.15.
    /// </summary>
    private MaterialRecipe Frost() => new MaterialRecipe("Halvo/Frost")
        .With("_FrostTex", Texture(look.Print, TextureShelf.MaskEnding))
        .With("_FrostIntensity", look.Frost)
        .With("_FrostColorTint", color with { W = 0.3f * look.Frost });

    private static MaterialRecipe EtchedRim() => new MaterialRecipe("Halvo/Coat").With("_Color", Vector4.One with { W = 0.25f });

    /// <summary>
    /// Here the look's opacity sets the haze and not the alpha.
    /// </summary>
    private MaterialRecipe DyedFilm() =>
        new MaterialRecipe("Halvo/Film").With("_Color", color).With("_Haze", look.Opacity ?? 0.04f);

    // The colour picker gives alphas up to a half only, so the density doubles them.
    private MaterialRecipe PrintedFilm() => new MaterialRecipe("Halvo/Film")
        .With("_Color", Rgba.Parse($"#{layer.ColorParameter}"))
        .With("_Density", 2)
        .With("_Haze", 0.55f)
        .With("_MainTex", Texture(look.Print));

    /// <summary>
    /// Metal above 0.5 also takes a relief under the print's name; at 0.5 or less that texture is
    /// not put on the shelf from here.
    /// </summary>
    private MaterialRecipe Sheet() => new MaterialRecipe(look.Irregular ? "Halvo/Stochastic" : "Halvo/Sheet")
        .With("_Color", color)
        .With("_Metallic", look.Metal)
        .With("_Glossiness", float.Lerp(0.25f, 0.62f, look.Metal))
        .With("_MainTex", Texture(look.Print))
        .With("_BumpMap", look.Metal > 0.5f ? Texture(look.Print, TextureShelf.ReliefEnding) : null);

    /// <summary>
    /// No pattern gives no address, and With then leaves the property unset, so callers need no
    /// check of their own.
    /// </summary>
    private string? Texture(string? pattern, string ending = "") => pattern is null ? null : shelf.Add(pattern + ending);
}
