using Halvo.App;
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Studio;

namespace Halvo.Tools.Shared;

/// <summary>A sample panel in the showroom, whose parts the authoring tools dress in other materials.</summary>
public sealed class SampleGlass
{
    private SampleGlass(ProductStage stage) => Stage = stage;

    public ProductStage Stage { get; }

    public static SampleGlass Create(SceneObject scene, ToolPage page)
    {
        var stage = ProductStage.Create(scene);
        page.ShowCamera(stage.Camera);
        return new SampleGlass(stage);
    }

    /// <summary>A design of catalogue layers, from the back to the front: "1001 f001 1001" is fabric between clear panes.</summary>
    public static Product Design(string codes) =>
        new([.. codes.Split(' ').Select(code => Main.Instance.DataManager.GetLayerWithCode(code)!)], 100, 100);

    /// <summary>The materials of every layer of a technique, by the ending of their files, in the catalogue's order.</summary>
    public static IEnumerable<Wait> LoadMaterials(Core.Enums.LayerSubType technique, string suffix, List<Material> into)
    {
        var data = Main.Instance.DataManager;
        foreach (var layer in data.GetAppropriateDataOfTechnique(technique))
        {
            var load = data.GetMaterial(technique, layer.code, suffix);
            yield return load;
            if (load.Value is { } material)
                into.Add(material);
        }
    }

    public IEnumerable<Wait> Render(Product product)
    {
        var isWhole = false;
        Stage.Renderer.RenderProduct(product, 1, 1, false, () => isWhole = true, curveRadius: 0);
        yield return Wait.Until(() => isWhole);
    }

    /// <summary>The parts of the panel, in the order of the scene.</summary>
    public List<MeshRenderer> Parts() =>
        [.. Stage.Renderer.glassProductParent.Tree().SelectMany(node => node.Components.OfType<MeshRenderer>())];

    /// <summary>The part that shows the material of that name, or none.</summary>
    public MeshRenderer? PartShowing(string materialName) =>
        Parts().Find(part => part.SceneObject.ActiveInHierarchy && part.SharedMaterial.Name == materialName);
}
