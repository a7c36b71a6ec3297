namespace Halvo.DemoServer.Http;

/// <summary>A request as the server saw it.</summary>
/// <param name="Operation">Such as "catalog.getseries"; outside the API, the path without its first slash.</param>
/// <param name="Arguments">The decoded path segments after the operation's name.</param>
/// <param name="Fields">The query's and the form's text fields.</param>
/// <param name="Files">The content of each file part, by field name.</param>
public sealed record ReceivedRequest(
    string Operation,
    IReadOnlyList<string> Arguments,
    IReadOnlyDictionary<string, string> Fields,
    IReadOnlyDictionary<string, byte[]> Files,
    string Authorization,
    string Language);
