using Halvo.Engine;
using Halvo.Engine.Assets;

namespace Halvo.App.Pickers.ProductTargets;

/// <summary>Reads the product targets once, and keeps them for the rest of the run.</summary>
public static class ProductTargetSelectorHelper
{
    private const string Address = "Assets/Resources_moved/TestJSON/productTarget.json";

    private static OrderedDictionary<int, ProductTargetData> productTargetDict =>
        World.Current.Shared<OrderedDictionary<int, ProductTargetData>>();

    public static void GetStart()
    {
        if (productTargetDict.Count > 0)
            return;

        foreach (var (code, thai, english) in GetJSONAddress())
            productTargetDict.Add(code, new ProductTargetData(code, thai, english));
    }

    public static List<ProductTargetJSONUtilities.AddAllDatas> GetJSONAddress() =>
        AssetService.Current.LoadNow<string>(Address) is { } text
            ? ProductTargetJSONUtilities.CreateFromJSON(text).productTargets
            : [];

    public static IReadOnlyDictionary<int, ProductTargetData> GetProductDatas() => productTargetDict;

    /// <summary>In the order of the document.</summary>
    public static List<ProductTargetData> GetProductTargetList() => [.. productTargetDict.Values];

    public sealed record ProductTargetData(int code, string nameTH, string nameEN);
}
