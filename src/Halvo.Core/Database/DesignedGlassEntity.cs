using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine;

namespace Halvo.Core.Database;

/// <summary>A saved glass design's row. Its id is the design's number, which also names its folder.</summary>
public sealed class DesignedGlassEntity(long id, string saveName, string description, string jsonFilePath)
{
    public long id { get; set; } = id;

    public string saveName { get; set; } = saveName;

    public string description { get; set; } = description;

    /// <summary>The design document, relative to the data folder.</summary>
    public string jsonFilePath { get; set; } = jsonFilePath;

    /// <summary>Reads as the full path; takes the relative one.</summary>
    public string JsonFilePath { get => $"{Deployment.DataPath}/{jsonFilePath}"; set => jsonFilePath = value; }

    /// <summary>The design, read from its document; none when the row names no document.</summary>
    public Product? ConvertToProduct()
    {
        if (string.IsNullOrEmpty(jsonFilePath))
            return null;

        var product = new ProductJSONParser().JSONToProduct(File.ReadAllText(JsonFilePath));
        product.id = (int)id;
        return product;
    }
}
