using System.Text.Json.Nodes;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API;

/// <summary>How an operation ends, once and on the main thread.</summary>
/// <param name="code">The HTTP status, or one of the pipeline's own <see cref="API_Code"/> values.</param>
/// <param name="payload">The member "data" of the answer, when it has one.</param>
public delegate void ResultCallback(long code, string message, JsonNode? payload);

public static class ResultCallbackExtensions
{
    /// <summary>Wraps a callback so that it is dropped once <paramref name="owner"/> is destroyed.</summary>
    public static ResultCallback WhileAlive(this Component owner, ResultCallback callback) =>
        (code, message, payload) => owner.IfAlive(() => callback(code, message, payload));
}
