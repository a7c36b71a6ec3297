using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record LoginDataRequest(string email, string encyptedPassword, string deviceID, string deviceOS);

/// <summary>Trades an e-mail address and a prepared password for the user's record and token.</summary>
public sealed class LoginAPI : MonoSingleton<LoginAPI>
{
    public void Login(LoginDataRequest request, ResultCallback? callback) =>
        new LoginDataMethod { endpoint = this }.Login(request, callback);
}

public sealed class LoginDataMethod : ResultMethod
{
    public override string methodName => "user.login";

    protected override bool IsAnswerSecret => true;

    public void Login(LoginDataRequest request, ResultCallback? callback) => Post(
        callback,
        ("email", request.email),
        ("password", request.encyptedPassword),
        ("device_id", request.deviceID),
        ("device_os", request.deviceOS));
}
