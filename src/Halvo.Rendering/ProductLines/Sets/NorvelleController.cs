/*
 * Dresses a pane with a printed frit layer and an optional coat from the table in
 * Data.NorvelleParam. The coat flag does the most: through CoatEdges it also shows cropSet and
 * changes the material of the back bevel and the band. The frit's texture comes by a load and is
 * printed with the tiling known when it arrives.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.ProductLines.Tables;
using static Halvo.Rendering.ProductLines.Tables.Columns;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>A tinted frit pattern, see-through or on a coat.</summary>
public sealed class NorvelleController : TableDrivenSet
{
    private Vector2 fritTiling;

    public required MeshRenderer fritLayer { get; init; }

    public required SceneObject coatObject { get; init; }

    /// <summary>The parts that are shown with the coat.</summary>
    public required SceneObject cropSet { get; init; }

    /// <summary>The back bevel and the band are of this without a coat.</summary>
    public required Material glassMat { get; init; }

    public required Material coatMat { get; init; }

    protected override string? Table => Data.NorvelleParam;

    protected override float FinishDelay => 0.5f;

    /// <summary>
    /// These pictures have a folder of their own instead of an ExelAddress: the code n12 gives
    /// norvelle/n12.png under DataFolder.
    /// </summary>
    public void getTexture(string exelCode) =>
        LoadTexture($"{DataFolder}norvelle/{exelCode}.png", texture => Print(fritLayer, texture, fritTiling));

    /// <summary>
    /// The edgeColor column is bound by Without to a missing coat, since with a coat the same two
    /// parts wear coatMat, whose colour it would overwrite.
    /// </summary>
    protected override Column[] DeclareColumns() =>
    [
        Unread("coatShown", () => coatObject.ActiveSelf),
        Shows("coat", EqualsTrue, coatObject, CoatEdges),
        Tint("frontColor", body.frontGlass, body.frontleanGlass),
        Picture("fritPrint", fritLayer, MainTex, getTexture).With("frit"),
        Offset("fritOffset", fritLayer, NotApplied).With("frit"),
        Tiling("fritTiling", fritLayer, tiling => fritTiling = tiling).With("frit"),
        Tint("fritColor", fritLayer).With("frit"),
        Tint("edgeColor", body.backleanGlass, body.midGlass).Without("coat"),
        Shows("frit", EqualsTrue, fritLayer.SceneObject),
        Unread("upright", () => isVert),
    ];

    private void CoatEdges(bool isCoated)
    {
        cropSet.SetActive(isCoated);
        body.backleanGlass.Material = body.midGlass.Material = isCoated ? coatMat : glassMat;
    }
}
