using System.Text.Json.Nodes;
using Halvo.Engine;

namespace Halvo.Core.API.Address;

/// <summary>A level of the location hierarchy below the country.</summary>
public abstract class LocationListMethod : ResultMethod
{
    /// <summary>What the log calls this level.</summary>
    protected abstract string ListName { get; }

    protected virtual bool LogsPayload => true;

    protected override void OnRequestDataSuccess(
        long code, string message, JsonNode? payload, IReadOnlyDictionary<string, string>? headers)
    {
        if (LogsPayload)
            Log.Info($"Got the {ListName}: {payload.ToPlainText()}");
        base.OnRequestDataSuccess(code, message, payload, headers);
    }

    protected override void LogFailure(long code, string message) => Log.Error($"Cannot get the {ListName}: {code} {message}");
}
