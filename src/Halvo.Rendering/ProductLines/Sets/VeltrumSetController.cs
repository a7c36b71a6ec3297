/*
 * Gives a wall-art piece the look that a product's table line describes. When a line is applied,
 * the coat, frost and motif are switched first; the film and frost intensity are then set
 * directly, while tiling, colours, gloss and bump scale wait in fields. The relief column starts
 * the texture loads, and their handlers put those fields on the glass and the motif. The base
 * class counts the loads and completes the render when the last awaited one ends.
 */
using System.Numerics;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.ProductLines.Tables;
using static Halvo.Rendering.ProductLines.Tables.Columns;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>Wall art: relief glass over a colour film, with a motif, frost and a backing as the product asks.</summary>
public sealed class VeltrumSetController : TableDrivenSet
{
    private Vector2 tiling;
    private Color specular;
    private float smoothness;
    private float bumpScale;
    /// <summary>
    /// Keeps its earlier value, as does the cutoff, when a line leaves the motif off, because those
    /// columns are then not read.
    /// </summary>
    private Color motifColor;
    private float motifCutoff;

    public required MeshRenderer colorFilm { get; init; }

    /// <summary>The frosted sheet.</summary>
    public required MeshRenderer blur { get; init; }

    public required SceneObject coatObject { get; init; }

    /// <summary>The motif, which shows the relief's reduced texture.</summary>
    public required MeshRenderer optObject { get; init; }

    protected override string? Table => Data.VeltrumParam;

    protected override float FinishDelay => 0;

    public void getTexture(string exelCode, bool isOpt)
    {
        // The code "12345" gives 12345.png for the glass and 1234_1024.png for the motif.
        var address = isOpt ? ReducedAddress(exelCode) : ExelAddress(exelCode);
        Follow(AssetPackageManager.LoadTextureByPath(address), address, isAwaited: true, texture =>
        {
            if (isOpt)
                ApplyMotif(texture);
            else
                ApplyRelief(texture);
            ApplyCurveRadius(curveRadius);
        });
    }

    /// <summary>
    /// The order fixes each cell's place after the id: tiling takes 3 and 4, filmColor 5 to 8,
    /// bumpScale 22, so a line needs 23 cells. A flag placed last would read as unset before a
    /// carriage return.
    /// </summary>
    protected override Column[] DeclareColumns() =>
    [
        Shows("coat", EqualsTrue, coatObject),
        Picture("relief", body.frontGlass, BumpMap, LoadTextures),
        Tiling("tiling", body.frontGlass, value => tiling = value),
        Tint("filmColor", colorFilm),
        Shows("frost", EqualsTrue, blur.SceneObject),
        Number("frostIntensity", "_FrostIntensity", blur).With("frost"),
        Tint("specular", body.frontGlass, SpecColor, color => specular = color),
        Number("glossiness", body.frontGlass, Glossiness, value => smoothness = value),
        Shows("motif", EqualsTrue, optObject.SceneObject),
        Tint("motifColor", optObject, Material.ColorName, color => motifColor = color).With("motif"),
        Number("motifCutoff", optObject, Cutoff, value => motifCutoff = value).With("motif"),
        Number("bumpScale", body.frontGlass, BumpScale, value => bumpScale = value),
    ];

    private void LoadTextures(string exelCode)
    {
        getTexture(exelCode, isOpt: false);
        // Flag steps run before this one, so the motif's visibility already follows the current
        // line.
        if (optObject.SceneObject.ActiveSelf)
            getTexture(exelCode, isOpt: true);
    }

    // This set applies its values whether or not the texture came.
    private void ApplyRelief(Texture? texture)
    {
        var glass = body.frontGlass;
        // When no texture came, the map already on the glass is passed back in and stays.
        Emboss(glass, texture ?? glass.Material.GetTexture(BumpMap), bumpScale, tiling);
        glass.Material.SetColor(SpecColor, specular);
        glass.Material.SetFloat(Glossiness, smoothness);
    }

    private void ApplyMotif(Texture? texture)
    {
        Print(optObject, texture ?? optObject.Material.MainTexture, tiling);
        optObject.Material.Color = motifColor;
        optObject.Material.SetFloat(Cutoff, motifCutoff);
    }
}
