/*
 * Fetches the technique lists from the server and gathers them into one catalog. LoadAllData sends
 * a request per technique through LoadInterlayerData, whose answer is parsed by Read and handed to
 * the local function Store, which delivers the result at the last answer. The callbacks share the
 * countdown, the flag and the catalog without a lock, so they must run one at a time.
 */
using System.Net;
using System.Numerics;
using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.API.Design;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Utilities;

namespace Halvo.Core.Loaders;

/// <summary>The server's technique catalog: one request for each technique, all in flight at once.</summary>
public sealed class RemoteInterlayerLoaderStrategy(IReadOnlyDictionary<string, Vector2> tilingData) : InterlayerListLoader
{
    public override void LoadInterlayerData(LayerSubType technique, Action<OrderedDictionary<string, Layer>?> onFinish) =>
        GetInterlayerListAPI.Instance.GetInterlayerList(new GetInterlayerListDataRequest(technique), (code, _, payload) =>
        {
            // Only adds a log line: the answer still goes on to onFinish, without which
            // LoadAllData would never finish.
            if (code == (long)HttpStatusCode.Unauthorized)
                Log.Error("Unauthorize, cannot request interlayer list. Token expired please re-login");
            onFinish(API_Code.CodeIsNormalSuccess(code) ? Read(technique, payload) : null);
        });

    /// <summary>All or nothing: one list that fails fails the catalog.</summary>
    public override void LoadAllData(Action<TechniqueCatalog?> onFinish)
    {
        var techniques = EnumUtil.GetListOfEnum<LayerSubType>();
        // Holds the full count before the first request, so an early answer cannot end the load:
        // with three techniques the answers take it to 2, 1 and 0, and only 0 delivers.
        var unanswered = techniques.Count;
        var isWhole = true;
        var catalog = new TechniqueCatalog();
        foreach (var technique in techniques)
        {
            // Takes its place now, so that the catalog's order does not depend on which answer comes first.
            catalog[technique] = [];
            LoadInterlayerData(technique, layers => Store(technique, layers));
        }

        void Store(LayerSubType technique, OrderedDictionary<string, Layer>? layers)
        {
            if (layers is null)
                Log.Warning($"Cannot load technique data : {technique}");
            else
                catalog[technique] = layers;

            // Stays false after one failure, but the outcome waits until the rest have answered.
            isWhole &= layers is not null;
            if (--unanswered > 0)
                return;

            if (!isWhole)
                Log.Warning("Interlayer data fail checking. Will try load again after login");
            onFinish(isWhole ? catalog : null);
        }
    }

    private OrderedDictionary<string, Layer>? Read(LayerSubType technique, JsonNode? payload)
    {
        // An unreadable payload counts as a failed request.
        if (!payload.TryRead(new InterlayerListJSONParser().ParseInterlayer, out var layers))
            return null;

        if (HalvoTechniqueHelper.TechniqueRequireTilingData(technique))
            InjectTiling(layers, tilingData);
        return layers;
    }
}
