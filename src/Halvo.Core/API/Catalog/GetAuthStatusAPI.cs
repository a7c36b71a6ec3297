using System.Text.Json.Nodes;
using Halvo.Core.JSONParser;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Catalog;

public sealed record GetAuthStatusDataRequest;

/// <summary>Whether the server wants users to log in before they browse.</summary>
public sealed class GetAuthStatusAPI : MonoSingleton<GetAuthStatusAPI>
{
    public void GetAuthStatus(GetAuthStatusDataRequest request, GetAuthStatusDataMethod.ResponseCallback? callback) =>
        new GetAuthStatusDataMethod { endpoint = this }.DoGetAuthStatus(request, callback);
}

public sealed class GetAuthStatusDataMethod : ResultMethod
{
    /// <param name="status">"true" or "false"; none after a failure, or when the answer does not say.</param>
    public delegate void ResponseCallback(long code, string message, string? status);

    public override string methodName => "catalog.authStatus";

    protected override bool IsSilent => true;

    public void DoGetAuthStatus(GetAuthStatusDataRequest request, ResponseCallback? callback) =>
        Get((code, message, payload) => callback?.Invoke(code, message, StatusOf(code, payload)));

    private static string? StatusOf(long code, JsonNode? payload) =>
        API_Code.CodeIsNormalSuccess(code) ? payload.Optional("status")?.ToPlainText() : null;
}
