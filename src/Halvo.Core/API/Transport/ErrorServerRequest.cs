namespace Halvo.Core.API.Transport;

/// <summary>Why a request has no answer to parse.</summary>
public sealed class ErrorServerRequest(long code, string? message = null)
{
    public long code { get; } = code;

    public string message { get; } = string.IsNullOrEmpty(message) ? API_Code.messageDic.GetValueOrDefault(code, "") : message;
}
