using System.Numerics;
using Halvo.Core.Enums;
using static System.FormattableString;

namespace Halvo.Core.DataBean;

/// <summary>
/// A catalogue product or a designed glass. Its layers have two shapes: the nested stack, in which a pane holds its
/// techniques, and the same-level list, in which every pane and every technique is an entry of its own.
/// </summary>
public sealed class Product
{
    private const float NotSet = -1;

    public Product() { }

    public Product(string name) => this.name = name;

    /// <summary>A product of this one layer, which is not copied.</summary>
    public Product(Layer layer) : this(layer.name) => interlayers.Add(layer);

    public Product(IEnumerable<Layer> sameLevelLayerList, float width, float height)
    {
        this.width = width;
        this.height = height;
        LoadInterlayerFromSameLavelLayer(sameLevelLayerList);
    }

    /// <summary>The catalogue's id, or a saved design's number in the library.</summary>
    public int id { get; set; }

    /// <summary>None for a design.</summary>
    public ProductGroup? ownProductGroup { get; set; }

    public string name { get; set; } = "";

    public string productDetail { get; set; } = "";

    /// <summary>In baht.</summary>
    public float unitPrice { get; set; }

    /// <summary>The server's key path, or the path of a design's thumbnail under the data folder.</summary>
    public string thumbURL { get; set; } = "";

    /// <summary>The nested stack.</summary>
    public List<Layer> interlayers { get; set; } = [];

    public List<Product> relatedProduct { get; set; } = [];

    /// <summary>What the user wrote about a saved design.</summary>
    public string customDescription { get; set; } = "";

    public PreviewGlassSize glassSize { get; set; }

    /// <summary>In millimetres; -1 until it is set or <see cref="Width"/> is read.</summary>
    public float width { get; set; } = NotSet;

    /// <summary>In millimetres; -1 until it is set or <see cref="Height"/> is read.</summary>
    public float height { get; set; } = NotSet;

    /// <summary>The product has no layers: the set of its product line draws it.</summary>
    public bool isCustomPrefab { get; set; }

    /// <summary>The catalogue is fetching this product's details.</summary>
    public bool pendingDetailInjection { get; set; }

    public float Width
    {
        get => width = width == NotSet ? CoreEnumUtil.ProductPreviewSizeEnumToFloat(glassSize).X : width;
        set => width = value;
    }

    public float Height
    {
        get => height = height == NotSet ? CoreEnumUtil.ProductPreviewSizeEnumToFloat(glassSize).Y : height;
        set => height = value;
    }

    public Vector2 GetSize() => new(Width, Height);

    /// <summary>Appends the nested form of a same-level list. Every layer is copied.</summary>
    public void LoadInterlayerFromSameLavelLayer(IEnumerable<Layer> sameLevelLayerList)
    {
        Glass? openGlass = null;
        foreach (var entry in sameLevelLayerList)
        {
            if (entry.type == LayerType.Glass)
            {
                openGlass = new Glass(entry);
                interlayers.Add(openGlass);
                continue;
            }

            if (HalvoTechniqueHelper.IsLaminateJob(entry.subType))
                openGlass = null;

            if (openGlass is null || HalvoTechniqueHelper.IsFaceLaminateJob(entry.subType))
                interlayers.Add(entry.Copy());
            else
                openGlass.TryAddTechnique(entry.Copy());
        }
    }

    /// <summary>Copies of the layers as a same-level list: each pane is followed by its front, then its back technique.</summary>
    public List<Layer> GetSameLevelLayer() => [.. AllLayers().Select(layer => layer.Copy())];

    /// <summary>The stack's own layers, not copies, in same-level order.</summary>
    public IEnumerable<Layer> AllLayers() =>
        interlayers.SelectMany(entry => entry is Glass glass ? glass.TechniquesFrontFirst().Prepend(glass) : [entry]);

    public int GetLayerCount() => AllLayers().Count();

    /// <summary>The nearest pane at or before the index. An index of -1, or one past the end, starts at the last entry.</summary>
    public Glass? FindPreviousGlass(int startingFromIndex) =>
        interlayers.Take(startingFromIndex == -1 ? interlayers.Count : startingFromIndex + 1).OfType<Glass>().LastOrDefault();

    public override string ToString()
    {
        var related = relatedProduct.Count == 0
            ? "No related product"
            : $"Related Products: [{string.Join(", ", relatedProduct.Select(product => $"({product.id}) {product.name}"))}]";
        return Invariant($"[{id}] {name} ({unitPrice} THB)\n{interlayers.Count} Pieces(s), {GetLayerCount()} layer(s)\n") +
               $"{string.Concat(interlayers.Select(entry => $"{entry}\n"))}\n{related}";
    }
}
