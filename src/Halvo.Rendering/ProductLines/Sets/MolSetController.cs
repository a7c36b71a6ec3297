/*
 * Dresses a pane with an embossed front, printed coats and a patterned interlayer from the table
 * in Data.MolvaroParam. Colour and number columns act on the materials directly or fill the
 * private fields for tiling, offset and depth. Picture columns go through getTexture, which picks
 * a method by MolType and runs it when the texture arrives; that method combines the texture with
 * the fields as they are then. The same getTexture is open to callers outside the table.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.ProductLines.Tables;
using static Halvo.Rendering.ProductLines.Tables.Columns;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>Where a Molvaro texture goes.</summary>
public enum MolType
{
    coatfront = 0,
    coatback = 1,
    glass = 2,
    interfront = 3,
    specularMap = 4,
    albedo = 5,
}

/// <summary>Molvaro: an embossed front with highlights, cut-out coats over a blur, and a patterned interlayer.</summary>
public sealed class MolSetController : TableDrivenSet
{
    private const string SpecGlossMap = "_SpecGlossMap";
    private const string SpecGlossKeyword = "_SPECGLOSSMAP";

    private Vector2 reliefTiling;
    private Vector2 reliefOffset;
    private Vector2 coatTiling;
    private Vector2 coatOffset;
    /// <summary>
    /// Starts at one, so that a texture asked for before a table row has set the tiling is laid
    /// once over the sheet.
    /// </summary>
    private Vector2 interlayerTiling = Vector2.One;
    private float bump_s = 1;
    /// <summary>
    /// Set by the overlay column through UseOverlay and read by ApplyRelief, so that the relief
    /// goes to the overlay only when the product uses it.
    /// </summary>
    private bool hasfrontPlus;

    /// <summary>The clear overlay that repeats the front's relief.</summary>
    public required MeshRenderer frontGlassPlus { get; init; }

    public required MeshRenderer s1backCoat { get; init; }

    public required MeshRenderer s1blurCoat { get; init; }

    public required MeshRenderer s1frontCoat { get; init; }

    public required MeshRenderer s2backCoat { get; init; }

    public required MeshRenderer s2frontCoat { get; init; }

    public required MeshRenderer s2interlayer { get; init; }

    protected override string? Table => Data.MolvaroParam;

    protected override float FinishDelay => 0.3f;

    private MeshRenderer Front => body.frontGlass;

    /// <summary>The completion waits for the glass texture alone.</summary>
    public void getTexture(string exelcode, MolType type)
    {
        // The type coatback dresses the two s1 coats and coatfront the two s2 coats, a front and a
        // back part each time. A number outside the enum gives null, and nothing is loaded.
        Action<Texture2D>? apply = type switch
        {
            MolType.coatfront => ApplySecondCoats,
            MolType.coatback => ApplyCoats,
            MolType.glass => ApplyRelief,
            MolType.interfront => texture => Print(s2interlayer, texture, interlayerTiling),
            MolType.specularMap => ApplySpecularMap,
            MolType.albedo => texture => Front.Material.MainTexture = texture,
            _ => null,
        };
        if (apply is not null)
            LoadTexture(ExelAddress(exelcode), apply, isAwaited: type == MolType.glass);
    }

    /// <summary>
    /// The order matters to the eye only in part: With links a value to its flag by name, and
    /// coatOffset names two flags. The interlayerColor column passes NotApplied where others pass a
    /// setter, so the interlayer keeps the colour it was built with.
    /// </summary>
    protected override Column[] DeclareColumns() =>
    [
        Unread("upright", () => isVert),
        Shows("coats", ContainsTrue, s1backCoat.SceneObject, ShowOtherCoats),
        Unread("blurCoatShown", () => s1blurCoat.SceneObject.ActiveSelf),
        Unread("frontCoatShown", () => s1frontCoat.SceneObject.ActiveSelf),
        Shows("overlay", ContainsTrue, frontGlassPlus.SceneObject, UseOverlay),
        Unread("secondBackCoatShown", () => s2backCoat.SceneObject.ActiveSelf),
        Unread("secondFrontCoatShown", () => s2frontCoat.SceneObject.ActiveSelf),
        Shows("interlayer", ContainsTrue, s2interlayer.SceneObject),
        Tint("backColor", body.backGlass, Material.ColorName, PaintBack),
        Tint("edgeColor", body.Edges),
        Tint("frontColor", Front),
        Tint("specular", SpecColor, Front, frontGlassPlus),
        Number("glossiness", Glossiness, Front, frontGlassPlus),
        Number("metal", Metallic, Front, frontGlassPlus),
        Picture("relief", Front, BumpMap, code => getTexture(code, MolType.glass)),
        Tiling("reliefTiling", Front, tiling => reliefTiling = tiling),
        Offset("reliefOffset", Front, offset => reliefOffset = offset),
        Number("bumpScale", Front, BumpScale, value => bump_s = value),
        Picture("coatPrint", s1backCoat, MainTex, code => getTexture(code, MolType.coatback)).With("coats"),
        Tiling("coatTiling", s1backCoat, tiling => coatTiling = tiling).With("coats"),
        Picture("interlayerPrint", s2interlayer, MainTex, code => getTexture(code, MolType.interfront)).With("interlayer"),
        Tiling("interlayerTiling", s2interlayer, tiling => interlayerTiling = tiling).With("interlayer"),
        Tint("coatColor", s1backCoat).With("coats"),
        Offset("coatOffset", s1backCoat, offset => coatOffset = offset).With("coats", "interlayer"),
        Number("refraction", "_RefractionAmount", Front, frontGlassPlus),
        Picture("specularMap", Front, SpecGlossMap, code => LoadUnlessNone(code, MolType.specularMap)),
        Picture("albedo", Front, MainTex, code => LoadUnlessNone(code, MolType.albedo)),
        Tint("interlayerColor", s2interlayer, Material.ColorName, NotApplied).With("interlayer"),
        Number("interlayerGlossiness", Glossiness, s2interlayer).With("interlayer"),
        Number("interlayerMetal", Metallic, s2interlayer).With("interlayer"),
        Number("interlayerCutoff", Cutoff, s2interlayer).With("interlayer"),
        Number("frontCoatCutoff", Cutoff, s1frontCoat).With("coats"),
        Number("backCoatCutoff", Cutoff, s1backCoat).With("coats"),
    ];

    /// <summary>
    /// The coats column shows s1backCoat itself and calls this for the two parts that must follow
    /// it, so one flag switches all three s1 parts.
    /// </summary>
    private void ShowOtherCoats(bool isShown)
    {
        s1blurCoat.SceneObject.SetActive(isShown);
        s1frontCoat.SceneObject.SetActive(isShown);
    }

    private void UseOverlay(bool isUsed)
    {
        hasfrontPlus = isUsed;
        // White without alpha gives the overlay no tint of its own. The frontColor column tints
        // Front alone, so no column changes this colour.
        frontGlassPlus.Material.Color = Color.White with { A = 0 };
    }

    private void PaintBack(Color color)
    {
        body.backGlass.Material.Color = color;
        // No column carries the glossiness or metal of the back, so both are set to 1 along with
        // the colour.
        body.backGlass.Material.SetFloat(Glossiness, 1);
        body.backGlass.Material.SetFloat(Metallic, 1);
    }

    private void LoadUnlessNone(string code, MolType type)
    {
        // A cell that contains null in lower case stands for no texture. The specular map is then
        // cleared, while an albedo already on the front stays. Other codes are trimmed: a cell
        // with 0123 between spaces is asked for as 0123.
        if (!code.Contains("null", StringComparison.Ordinal))
            getTexture(code.Trim(), type);
        else if (type == MolType.specularMap)
            ApplySpecularMap(null);
    }

    private void ApplySpecularMap(Texture? texture)
    {
        Front.Material.SetTexture(SpecGlossMap, texture);
        // The keyword goes on and off with the map, so that the shader uses the map only while
        // there is one.
        Front.Material.SetKeyword(SpecGlossKeyword, texture is not null);
    }

    private void ApplyCoats(Texture texture)
    {
        foreach (var coat in new[] { s1backCoat, s1frontCoat })
        {
            Print(coat, texture, coatTiling);
            // Print is given the tiling alone, so the offset has to be set apart, for both coats
            // alike.
            coat.Material.MainTextureOffset = coatOffset;
        }
    }

    private void ApplySecondCoats(Texture texture)
    {
        Print(s2backCoat, texture, interlayerTiling);
        Print(s2frontCoat, texture, interlayerTiling);
    }

    private void ApplyRelief(Texture texture)
    {
        // The field hasfrontPlus is read when the texture arrives. The overlay gets the same
        // depth, tiling and offset as the front; any difference would show as a doubled pattern.
        foreach (var glass in hasfrontPlus ? new[] { Front, frontGlassPlus } : [Front])
        {
            Emboss(glass, texture, bump_s, reliefTiling);
            glass.Material.MainTextureOffset = reliefOffset;
        }
    }
}
