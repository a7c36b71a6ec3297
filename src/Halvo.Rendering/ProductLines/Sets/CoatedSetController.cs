/*
 * Dresses a pane with coats, interlayers and a fabric from a parameter table, either the embedded
 * text or one that a caller gives. The base class gets the text through Table and the meaning of
 * its columns from DeclareColumns, where a column pairs a reading of the scene with a way to set
 * it. Picture and code columns start loads, and the callbacks put the texture or material on its
 * part later. The interlayer callbacks share tiling and bump_s, which other columns fill.
 */
using System.Numerics;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.ProductLines.Tables;
using static Halvo.Rendering.ProductLines.Tables.Columns;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>Coated or reflective glass with bumped interlayers and, if the product asks, a fabric.</summary>
public sealed class CoatedSetController : TableDrivenSet
{
    // One pair and one scale for the whole set: every interlayer gets those of the last one shown.
    private Vector2 tiling;
    private float bump_s;

    /// <summary>The one parameter table that comes with the application.</summary>
    public static string BuiltInTable { get; } = ReadBuiltInTable();

    public string CoatedParam { get; set; } = BuiltInTable;

    public required MeshRenderer Reflective { get; init; }

    public required MeshRenderer interlayer_1 { get; init; }

    public required MeshRenderer interlayer_2 { get; init; }

    public required MeshRenderer interlayer_3 { get; init; }

    public required MeshRenderer interlayer_1sp { get; init; }

    public required MeshRenderer interlayer_fabric { get; init; }

    public required SceneObject coat { get; init; }

    public required MeshRenderer specialCoat { get; init; }

    public required MeshRenderer specialCoatB { get; init; }

    public required MeshRenderer ovelleFrame { get; init; }

    /// <summary>The coats that take the colour behind the fabric.</summary>
    public required MeshRenderer[] fabricCoat { get; init; }

    protected override string? Table => CoatedParam;

    protected override float FinishDelay => 0.3f;

    protected override bool RefusesCurve => false;

    /// <summary>Applies another table than the built-in one, and keeps to it.</summary>
    public bool GetParam(string context)
    {
        // Table returns CoatedParam, so the new text must be in place before the table is applied.
        CoatedParam = context;
        return GetParam();
    }

    public void getTextureInterlayer(string exelCode, Action<Texture2D> onComplete) =>
        LoadTexture(ExelAddress(exelCode), onComplete);

    public void getMaterialFabric(string matName)
    {
        // The name serves as folder and as file: F012 gives fabric/F012/mat/F012.mat under
        // DataFolder.
        var address = $"{DataFolder}fabric/{matName}/mat/{matName}.mat";
        Follow(AssetPackageManager.LoadMaterialByPath(address), address, isAwaited: true, material =>
        {
            // Without a material the fabric keeps the one it has; going on would fail at
            // material.Name.
            if (material is null)
                return;

            interlayer_fabric.Material = material;
            Log.Info($"{material.Name} is put on {interlayer_fabric.SceneObject.Name}");
        });
    }

    /// <summary>
    /// The present fabric code is read from the first four characters of the material's name, so
    /// F012_linen reads as F012. Fabric materials must therefore begin with their code.
    /// </summary>
    protected override Column[] DeclareColumns() =>
    [
        Unread("upright", () => isVert),
        Shows("coat", EqualsTrue, coat),
        Shows("reflective", EqualsTrue, Reflective.SceneObject),
        Shows("frame", EqualsTrue, ovelleFrame.SceneObject),
        Shows("specialCoat", EqualsTrue, specialCoat.SceneObject),
        Tint("faceColor", body.Faces),
        Tint("edgeColor", body.Edges),
        .. InterlayerColumns("interlayer1", interlayer_1),
        .. InterlayerColumns("interlayer2", interlayer_2),
        .. InterlayerColumns("interlayer3", interlayer_3),
        Shows("fabric", EqualsTrue, interlayer_fabric.SceneObject),
        Code("fabricCode", () => string.Concat(interlayer_fabric.Material.Name.Take(4)), getMaterialFabric).With("fabric"),
        Tint("specialCoatColor", specialCoat).With("specialCoat"),
        Tint("specialCoatBackColor", specialCoatB).With("specialCoat"),
        .. InterlayerColumns("specialInterlayer", interlayer_1sp),
        Tint("fabricCoatColor", fabricCoat).With("fabric"),
    ];

    /// <summary>
    /// Runs once, for BuiltInTable. The text must be embedded in the assembly under exactly this
    /// name; otherwise the stream is null, StreamReader throws and the class cannot be initialised.
    /// </summary>
    private static string ReadBuiltInTable()
    {
        using var reader = new StreamReader(typeof(CoatedSetController).Assembly.GetManifestResourceStream("CoatedParam.txt")!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Declares eight columns for one interlayer: the flag that shows it and seven values that With
    /// ties to that flag. The name is the prefix, so interlayer1 gives interlayer1Color,
    /// interlayer1Print and so on.
    /// </summary>
    private IEnumerable<Column> InterlayerColumns(string name, MeshRenderer part)
    {
        // The load callbacks read tiling and bump_s when they run, not when the load is asked for,
        // so values set in between still count.
        Column[] values =
        [
            Tint($"{name}Color", part),
            Picture($"{name}Print", part, MainTex, code => getTextureInterlayer(code, print => Print(part, print, tiling))),
            Picture($"{name}Relief", part, BumpMap,
                code => getTextureInterlayer(code, bump => Emboss(part, bump, bump_s, tiling))),
            Tiling($"{name}Tiling", part, value => tiling = value),
            Number($"{name}BumpScale", part, BumpScale, value => bump_s = value),
            Number($"{name}Glossiness", Glossiness, part),
            Number($"{name}Metal", Metallic, part),
        ];
        return [Shows(name, EqualsTrue, part.SceneObject), .. values.Select(column => column.With(name))];
    }
}
