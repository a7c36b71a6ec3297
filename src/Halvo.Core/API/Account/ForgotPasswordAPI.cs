using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record ForgotPasswordRequest(string email);

/// <summary>Has the server mail a link for a new password.</summary>
public sealed class ForgotPasswordAPI : MonoSingleton<ForgotPasswordAPI>
{
    public void ForgotPassword(ForgotPasswordRequest request, ResultCallback? callback) =>
        new ForgotPasswordDataMethod { endpoint = this }.ForgotPassword(request, callback);
}

public sealed class ForgotPasswordDataMethod : ResultMethod
{
    public override string methodName => "user.forgotpassword";

    public void ForgotPassword(ForgotPasswordRequest request, ResultCallback? callback) =>
        Post(callback, ("email", request.email));
}
