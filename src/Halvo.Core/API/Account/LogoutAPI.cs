using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record LogoutDataRequest;

/// <summary>Gives the token up.</summary>
public sealed class LogoutAPI : MonoSingleton<LogoutAPI>
{
    public void Logout(LogoutDataRequest request, ResultCallback? callback) =>
        new LogoutDataMethod { endpoint = this }.Logout(request, callback);
}

public sealed class LogoutDataMethod : ResultMethod
{
    public override string methodName => "user.logout";

    public void Logout(LogoutDataRequest request, ResultCallback? callback) => Post(callback);
}
