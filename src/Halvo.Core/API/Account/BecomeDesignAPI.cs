using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record BecomeDesignDataRequest(string firstname, string lastname, string phone, string companyName);

/// <summary>Applies for a designer account; 409 when an application was already made.</summary>
public sealed class BecomeDesignAPI : MonoSingleton<BecomeDesignAPI>
{
    public void BecomeDesign(BecomeDesignDataRequest request, ResultCallback? callback) =>
        new BecomeDesignDataMethod { endpoint = this }.BecomeDesign(request, callback);
}

public sealed class BecomeDesignDataMethod : ResultMethod
{
    public override string methodName => "user.becomedesigner";

    public void BecomeDesign(BecomeDesignDataRequest request, ResultCallback? callback) => Post(
        callback,
        ("firstname", request.firstname),
        ("lastname", request.lastname),
        ("phone", request.phone),
        ("company_name", request.companyName));
}
