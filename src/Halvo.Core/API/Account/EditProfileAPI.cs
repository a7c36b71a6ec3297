using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record EditProfileDataRequest(
    int userID, string firstname, string lastname, string phone, string facebook, string lineID, string companyName,
    int gender);

/// <summary>Changes the user's details; 400 carries the form errors.</summary>
public sealed class EditProfileAPI : MonoSingleton<EditProfileAPI>
{
    public void EditProfile(EditProfileDataRequest request, ResultCallback? callback) =>
        new EditProfileDataMethod { endpoint = this }.EditProfile(request, callback);
}

public sealed class EditProfileDataMethod : ResultMethod
{
    public override string methodName => "user.editprofile";

    public void EditProfile(EditProfileDataRequest request, ResultCallback? callback) => Post(
        callback,
        ("user_id", request.userID),
        ("firstname", request.firstname),
        ("lastname", request.lastname),
        ("phone", request.phone),
        ("facebook", request.facebook),
        ("lineid", request.lineID),
        ("company_name", request.companyName),
        ("gender", request.gender));
}
