using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record ChangePasswordDataRequest(string oldPassword, string newPassword);

/// <summary>Takes two prepared passwords; 401 when the old one is wrong.</summary>
public sealed class ChangePasswordAPI : MonoSingleton<ChangePasswordAPI>
{
    public void ChangePassword(ChangePasswordDataRequest request, ResultCallback? callback) =>
        new ChangePasswordDataMethod { endpoint = this }.ChangePassword(request, callback);
}

public sealed class ChangePasswordDataMethod : ResultMethod
{
    public override string methodName => "user.changepassword";

    public void ChangePassword(ChangePasswordDataRequest request, ResultCallback? callback) =>
        Post(callback, ("old_password", request.oldPassword), ("new_password", request.newPassword));
}
