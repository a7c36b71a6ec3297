using System.Text.Json;

namespace Halvo.App.Pickers.ProductTargets;

/// <summary>The built-in document of product targets.</summary>
public sealed record ProductTargetJSONUtilities(List<ProductTargetJSONUtilities.AddAllDatas> productTargets)
{
    public static ProductTargetJSONUtilities CreateFromJSON(string text) =>
        new(JsonSerializer.Deserialize<List<AddAllDatas>>(text) ?? []);

    public sealed record AddAllDatas(int productTargetCode, string productTargetTh, string productTargetEn);
}
