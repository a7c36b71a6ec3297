/*
 * Dresses a pane with deep relief and optional mirror, blur, frame, coats and interlayer from the
 * table in Data.TessalineParam. Columns set materials directly or fill the private fields for
 * tiling, offset and depth. Pictures go through getTexture, whose callbacks combine the texture
 * with those fields when it arrives. The front surface is two parts, one seen from each side, so
 * its colours go to both, while its relief is embossed on each with its own depth.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.ProductLines.Tables;
using static Halvo.Rendering.ProductLines.Tables.Columns;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>Deep surface relief, with a mirror, a tint, a blur and a frame as the product asks.</summary>
public sealed class TessalineSetController : TableDrivenSet
{
    private Vector2 reliefTiling;
    private Vector2 ovelleOffset;
    private Vector2 specialTiling;
    private float bump_s;
    private float ovelle_bumpscale;
    private float spc_bscale;
    /// <summary>
    /// Held with the sign the table gives; getTexture turns the sign only when it embosses
    /// frontGlass_opt.
    /// </summary>
    private float front_opt_bias_norm;

    public required SceneObject coatObject { get; init; }

    public required MeshRenderer specialCoat { get; init; }

    public required MeshRenderer Reflective { get; init; }

    public required SceneObject effectBlur { get; init; }

    /// <summary>The front as it is seen from behind, with its relief inverted.</summary>
    public required MeshRenderer frontGlass_opt { get; init; }

    public required MeshRenderer interlayer { get; init; }

    public required MeshRenderer optframe { get; init; }

    /// <summary>A silvered sheet that repeats the front's relief.</summary>
    public required MeshRenderer ovelle { get; init; }

    public required MeshRenderer effectMatF { get; init; }

    public required MeshRenderer colorMatF { get; init; }

    public required MeshRenderer effectMatB { get; init; }

    public required MeshRenderer colorMatB { get; init; }

    protected override string? Table => Data.TessalineParam;

    protected override float FinishDelay => 0.5f;

    /// <summary>
    /// Both sides of the front surface must look like one piece of glass, so the front columns for
    /// colour, specular, glossiness and metal act on the pair.
    /// </summary>
    private MeshRenderer[] Fronts => [body.frontGlass, frontGlass_opt];

    /// <summary>
    /// The table gives the mirror's four channels in separate columns. Each one rewrites its
    /// channel through this property and keeps the other three, so their order does not matter.
    /// </summary>
    private Color Mirror { get => Reflective.Material.Color; set => Reflective.Material.Color = value; }

    /// <summary>
    /// The material holds the depth with its sign turned, so the sign is dropped for comparison
    /// with the table: 0.4 in the table is embossed as -0.4 and read here as 0.4.
    /// </summary>
    private float InvertedDepth => MathF.Abs(frontGlass_opt.Material.GetFloat(BumpScale));

    /// <summary>
    /// The first flag that is set says where the texture goes. The completion waits for the front relief alone.
    /// </summary>
    public void getTexture(
        string exelCode, bool isOpt = false, bool isSpecialCoatBump = false, bool isSpecialCoatMain = false,
        bool isFrontPlus = false, bool isInterColor = false)
    {
        // Null stands for a call without flags, which means the front relief; the same null makes
        // that load the awaited one. The callbacks read the tiling and depth fields when they run,
        // so values set after the request still count. Only the frame's picture comes from the
        // reduced address.
        Action<Texture2D>? extra =
            isOpt ? texture => Print(optframe, texture, reliefTiling)
            : isSpecialCoatBump ? texture => Emboss(specialCoat, texture, spc_bscale, specialTiling)
            : isSpecialCoatMain ? texture => Print(specialCoat, texture, specialTiling)
            : isFrontPlus ? texture => Emboss(frontGlass_opt, texture, -front_opt_bias_norm, reliefTiling)
            : isInterColor ? texture => interlayer.Material.MainTexture = texture
            : null;
        LoadTexture(isOpt ? ReducedAddress(exelCode) : ExelAddress(exelCode), extra ?? ApplyRelief, isAwaited: extra is null);
    }

    protected override void FinishWithoutLoads() => Finish();

    /// <summary>
    /// The ovelle flag counts only while the coat is active, so the coat column has to be applied
    /// first and is declared well before it. The reading of interlayerPrint is null while the
    /// interlayer has no texture.
    /// </summary>
    protected override Column[] DeclareColumns() =>
    [
        Unread("upright", () => isVert),
        Shows("coat", ContainsTrue, coatObject),
        Shows("mirror", ContainsTrue, Reflective.SceneObject),
        Shows("blur", ContainsTrue, effectBlur),
        Shows("interlayer", ContainsTrue, interlayer.SceneObject),
        Number("mirrorOpacity", () => Mirror.A, alpha => Mirror = Mirror with { A = alpha }).With("mirror"),
        Tint("interlayerColor", interlayer).With("interlayer"),
        Tint("edgeColor", body.Edges),
        .. GlassColumns("back", body.backGlass),
        .. GlassColumns("front", Fronts),
        Picture("relief", body.frontGlass, BumpMap, LoadRelief),
        Tiling("reliefTiling", body.frontGlass, tiling => reliefTiling = tiling),
        Unread("reliefOffsetX", () => body.frontGlass.Material.MainTextureOffset.X),
        Unread("reliefOffsetY", () => body.frontGlass.Material.MainTextureOffset.Y),
        Number("bumpScale", body.frontGlass, BumpScale, value => bump_s = value),
        Shows("frame", ContainsTrue, optframe.SceneObject),
        Tint("frameColor", optframe).With("frame"),
        Tint("frontBlurColor", colorMatF).With("blur"),
        Number("frontBlurSize", "_Size", effectMatF).With("blur"),
        Tint("backBlurColor", colorMatB).With("blur"),
        Number("backBlurSize", "_Size", effectMatB).With("blur"),
        Shows("ovelle", ContainsTrue, ovelle.SceneObject,
            isAsked => ovelle.SceneObject.SetActive(isAsked && coatObject.ActiveSelf)),
        Offset("ovelleOffset", ovelle, offset => ovelleOffset = offset).With("ovelle"),
        Number("ovelleBumpScale", ovelle, BumpScale, value => ovelle_bumpscale = value).With("ovelle"),
        Shows("specialCoat", ContainsTrue, specialCoat.SceneObject),
        Picture("specialPrint", specialCoat, MainTex, code => getTexture(code, isSpecialCoatMain: true)).With("specialCoat"),
        Picture("specialRelief", specialCoat, BumpMap, code => getTexture(code, isSpecialCoatBump: true)).With("specialCoat"),
        Tiling("specialTiling", specialCoat, tiling => specialTiling = tiling).With("specialCoat"),
        Tint("specialColor", specialCoat).With("specialCoat"),
        Number("specialMetal", Metallic, specialCoat).With("specialCoat"),
        Number("specialGlossiness", Glossiness, specialCoat).With("specialCoat"),
        Number("specialBumpScale", specialCoat, BumpScale, value => spc_bscale = value).With("specialCoat"),
        Shows("invertedFront", ContainsTrue, frontGlass_opt.SceneObject),
        Number("mirrorRed", () => Mirror.R, red => Mirror = Mirror with { R = red }).With("mirror"),
        Number("mirrorGreen", () => Mirror.G, green => Mirror = Mirror with { G = green }).With("mirror"),
        Number("mirrorBlue", () => Mirror.B, blue => Mirror = Mirror with { B = blue }).With("mirror"),
        Number("invertedBumpScale", () => InvertedDepth, value => front_opt_bias_norm = value).With("invertedFront"),
        Unread("interlayerPrint", () => interlayer.Material.MainTexture?.Name),
    ];

    /// <summary>
    /// The side is the prefix of the column names: back gives backColor, backSpecular,
    /// backGlossiness and backMetal. With several parts, one column acts on them all.
    /// </summary>
    private static Column[] GlassColumns(string side, params MeshRenderer[] parts) =>
    [
        Tint($"{side}Color", parts),
        Tint($"{side}Specular", SpecColor, parts),
        Number($"{side}Glossiness", Glossiness, parts),
        Number($"{side}Metal", Metallic, parts),
    ];

    private void LoadRelief(string exelCode)
    {
        getTexture(exelCode);
        // The inverted front takes the same picture through a second request, which the completion
        // does not wait for. While that part is hidden, the request is not made.
        if (frontGlass_opt.SceneObject.ActiveSelf)
            getTexture(exelCode, isFrontPlus: true);
    }

    private void ApplyRelief(Texture2D texture)
    {
        Emboss(body.frontGlass, texture, bump_s, reliefTiling);
        // Asked when the texture arrives and not when it is requested, so it goes by the state the
        // ovelle flag has left by then.
        if (!ovelle.SceneObject.ActiveSelf)
            return;

        // The silvered sheet follows the front in texture and tiling but has its own depth and
        // offset. The offset is no argument of Emboss and is set apart.
        Emboss(ovelle, texture, ovelle_bumpscale, reliefTiling);
        ovelle.Material.MainTextureOffset = ovelleOffset;
    }
}
