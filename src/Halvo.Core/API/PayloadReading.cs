using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Engine;

namespace Halvo.Core.API;

/// <summary>An answer that claims success may be unreadable. It then changes nothing, and counts as an unknown error.</summary>
public static class PayloadReading
{
    public static bool TryRead<T>(this JsonNode? payload, Func<JsonNode?, T> read, [MaybeNullWhen(false)] out T value)
    {
        try
        {
            value = read(payload);
            return true;
        }
        catch (JsonException unreadable)
        {
            Log.Warning($"Cannot read the server's answer: {unreadable.Message}");
            value = default;
            return false;
        }
    }

    /// <summary>Reads a successful answer and applies what it says, before the outcome goes on to the callback.</summary>
    public static ResultCallback AfterReading<T>(this ResultCallback? callback, Func<JsonNode?, T> read, Action<T> apply) =>
        (code, message, payload) =>
        {
            if (API_Code.CodeIsNormalSuccess(code))
            {
                if (!payload.TryRead(read, out var value))
                {
                    callback.FailUnknown();
                    return;
                }

                apply(value);
            }

            callback?.Invoke(code, message, payload);
        };

    public static void FailUnknown(this ResultCallback? callback) =>
        callback?.Invoke(API_Code.ERROR_CODE, API_Code.UnknownErrorMessage, null);
}
