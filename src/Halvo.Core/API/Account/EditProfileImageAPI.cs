using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record EditProfileImageDataRequest(int userID, string imageFilePath);

/// <summary>Uploads a profile picture, and answers with its "profile_url".</summary>
public sealed class EditProfileImageAPI : MonoSingleton<EditProfileImageAPI>
{
    public void EditProfileImage(EditProfileImageDataRequest request, ResultCallback? callback) =>
        new EditProfileImageDataMethod { endpoint = this }.EditProfileImage(request, callback);
}

public sealed class EditProfileImageDataMethod : ResultMethod
{
    public override string methodName => "user.editprofileimage";

    public void EditProfileImage(EditProfileImageDataRequest request, ResultCallback? callback) =>
        Upload(callback, [], ("profile_image", request.imageFilePath));
}
