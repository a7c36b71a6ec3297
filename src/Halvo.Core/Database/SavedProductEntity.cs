using Halvo.Core.DataBean;

namespace Halvo.Core.Database;

/// <summary>A row that names a catalogue product: one that the user saved, or one that they viewed.</summary>
public sealed class SavedProductEntity(long id, int productID, string name, string groupID, string thumbnailPath)
{
    public long id { get; set; } = id;

    public int productID { get; set; } = productID;

    public string name { get; set; } = name;

    /// <summary>The code of the product's group.</summary>
    public string groupID { get; set; } = groupID;

    public string thumbnailPath { get; set; } = thumbnailPath;

    public Product ConvertToBareProduct() => new(name)
    {
        id = productID,
        thumbURL = thumbnailPath,
        ownProductGroup = new ProductGroup { code = groupID },
    };
}
