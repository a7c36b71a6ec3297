/*
 * On start, makes one named tile per fabric at its place in the grid, then asks for the material,
 * which the tile shows once it is delivered.
 */
using System.Numerics;
using Halvo.App;
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Tools.Geometry;

/// <summary>Lays every fabric of the catalogue out in rows of fifteen tiles, each showing its fabric.</summary>
public sealed class TextureLoaderTestController : Component
{
    public const int PerRow = 15;
    public const float Spacing = 1.1f;

    public required Template template { get; init; }

    public required SceneObject parent { get; init; }

    protected override void OnStart()
    {
        var data = Main.Instance.DataManager;
        foreach (var (i, layer) in data.GetAppropriateDataOfTechnique(LayerSubType.Fabric).Index())
        {
            var tile = template.Instantiate(parent);
            tile.Name = $"{layer.code} - {layer.name}";
            // Integer division comes before the spacing: fabric 17 falls in column 2 of row 1, at
            // x 2.2 and y 1.1.
            tile.Transform.LocalPosition = new Vector3(i % PerRow * Spacing, i / PerRow * Spacing, 0);
            var displayer = tile.Get<MaterialDisplayer>()!;
            data.GetMaterial(layer).Then(this, material =>
            {
                // A fabric without a material keeps its tile as instantiated.
                if (material is not null)
                    displayer.DisplayMaterial(material);
            });
        }
    }
}
