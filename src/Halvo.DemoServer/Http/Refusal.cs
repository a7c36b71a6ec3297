using Microsoft.AspNetCore.Http;

namespace Halvo.DemoServer.Http;

/// <summary>Ends a handler with an error status.</summary>
internal sealed class Refusal(int status, string message, object? data = null) : Exception(message)
{
    public IResult Answer => Http.Answer.Of(status, Message, data);

    public static Refusal NotFound() => new(404, "Not found.");
}
