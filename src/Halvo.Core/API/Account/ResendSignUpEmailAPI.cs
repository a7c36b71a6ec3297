using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record ResendSignUpEmailDataRequest(string email);

/// <summary>Has the server mail the verification link again.</summary>
public sealed class ResendSignUpEmailAPI : MonoSingleton<ResendSignUpEmailAPI>
{
    public void ResendEmail(ResendSignUpEmailDataRequest request, ResultCallback? callback) =>
        new ResendSignUpEmailDataMethod { endpoint = this }.ResendEmail(request, callback);
}

public sealed class ResendSignUpEmailDataMethod : ResultMethod
{
    public override string methodName => "user.resendsignupemail";

    public void ResendEmail(ResendSignUpEmailDataRequest request, ResultCallback? callback) =>
        Post(callback, ("email", request.email));
}
