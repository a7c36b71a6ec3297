using System.Text.Json;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Storage;

namespace Halvo.Core.Database;

/// <summary>Turns lists of library rows into what pages show. A design that cannot be read is logged and left out.</summary>
public static class DatabaseEntityHelper
{
    public static List<Product> DesignedGlassEntitiesToProduct(IEnumerable<DesignedGlassEntity> entities) =>
        [.. entities.Select(entity => ReadOrSkip(entity.jsonFilePath, entity.ConvertToProduct)).OfType<Product>()];

    /// <summary>The photos stay unread until they are asked for.</summary>
    public static List<DesignedRoom> DesignedAreaEntitiesToRoom(IEnumerable<DesignedAreaEntity> entities) =>
    [
        .. entities
            .Select(entity => ReadOrSkip(entity.arMetaDataFilePath, () => entity.ConvertToDesignedRoom(loadImage: false)))
            .OfType<DesignedRoom>(),
    ];

    public static List<Product> SavedProductEntitiesToProduct(IEnumerable<SavedProductEntity> entities) =>
        [.. entities.Select(entity => entity.ConvertToBareProduct())];

    internal static T? ReadOrSkip<T>(string documentPath, Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException || FileUtil.IsFileError(error))
        {
            Log.Warning($"Cannot read the design {documentPath}: {error.Message}");
            return null;
        }
    }
}
