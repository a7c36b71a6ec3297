/*
 * Dresses a pane with a woven metal layer and an optional coat, as the table in Data.CorvaneParam
 * says. Most columns set colours and surface values on the parts directly, while weavePrint starts
 * a load whose texture is printed on the layer when it arrives.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.ProductLines.Tables;
using static Halvo.Rendering.ProductLines.Tables.Columns;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>A metallic weave in tinted glass.</summary>
public sealed class CorvaneSetController : TableDrivenSet
{
    private Vector2 weaveTiling;

    public required MeshRenderer CorvanLayer { get; init; }

    public required SceneObject coatObject { get; init; }

    protected override string? Table => Data.CorvaneParam;

    protected override float FinishDelay => 0.5f;

    /// <summary>
    /// The field weaveTiling is read when the texture arrives, so a tiling that is set after the
    /// request still counts.
    /// </summary>
    public void getTexture(string exelCode) =>
        LoadTexture(ExelAddress(exelCode), texture => Print(CorvanLayer, texture, weaveTiling));

    /// <summary>
    /// The weave flag stands last although five columns before it name it in With: the link goes by
    /// name, not by position.
    /// </summary>
    protected override Column[] DeclareColumns() =>
    [
        Shows("coat", EqualsTrue, coatObject),
        Tint("faceColor", body.Faces),
        Tint("edgeColor", body.Edges),
        Tint("faceSpecular", SpecColor, body.Faces),
        Tint("edgeSpecular", SpecColor, body.Edges),
        Tint("weaveColor", CorvanLayer).With("weave"),
        Number("weaveGlossiness", Glossiness, CorvanLayer).With("weave"),
        Number("weaveMetal", Metallic, CorvanLayer).With("weave"),
        Picture("weavePrint", CorvanLayer, MainTex, getTexture).With("weave"),
        Tiling("weaveTiling", CorvanLayer, tiling => weaveTiling = tiling).With("weave"),
        Shows("weave", ContainsTrue, CorvanLayer.SceneObject),
    ];
}
