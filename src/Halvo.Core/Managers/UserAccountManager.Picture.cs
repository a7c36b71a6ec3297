using System.Text.Json.Nodes;
using Halvo.Core.Accounts;
using Halvo.Core.API;
using Halvo.Core.API.Account;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Storage;
using Halvo.Engine.Web;

namespace Halvo.Core.Managers;

public sealed partial class UserAccountManager
{
    private int pictureDownloads;

    public delegate void OnUserProfileImageChange(Texture2D picture);

    /// <summary>A logout drops every listener.</summary>
    public event OnUserProfileImageChange? onUserProfileImageChange;

    public Texture2D defaultMaleProfilePic => field ??= ProfilePlaceholder.Draw(UserGender.Male);

    public Texture2D defaultFemaleProfilePic => field ??= ProfilePlaceholder.Draw(UserGender.Female);

    public bool isLoadingProfilePic => pictureDownloads > 0;

    /// <summary>None while the user has a picture that has not been downloaded.</summary>
    public Texture2D? ProfilePicture => (isLoggedIn ? user : null) switch
    {
        { profileURL.Length: > 0 } account => account.profilePicture,
        null or { gender: UserGender.Male } => defaultMaleProfilePic,
        _ => defaultFemaleProfilePic,
    };

    public void LoadUserProfileImage() => StartTask(DoLoadProfileImage());

    public IEnumerable<Wait> DoLoadProfileImage()
    {
        if (user is not { authorization.Length: > 0 } account)
            yield break;

        pictureDownloads++;
        var download = DownloadPicture();
        yield return download;
        pictureDownloads--;

        // The user may have logged out meanwhile, and another in.
        if (account != user)
            yield break;

        if (download.Error is { } failure)
        {
            // For a user who never uploaded a picture this is the normal outcome.
            Action<string> report = account.profileURL == "" ? Log.Info : Log.Error;
            report("Cannot load profile image " + failure.Message);
            yield break;
        }

        KeepForWelcomePage(download.Value.Jpeg);
        ChangePicture(account, download.Value.Picture);
    }

    public void EditProfileImage(Texture2D texture, ResultCallback? callback)
    {
        var account = Account;
        var target = Path.Combine(Deployment.DataPath, "user", "ProfileImage.jpg");
        var saving = Jobs.Run(() =>
        {
            FileUtil.WriteReplaceTexture(target, texture);
            return target;
        });
        saving.Then(path =>
        {
            if (path is null)
                callback.FailUnknown();
            else
                EditProfileImageAPI.Instance.EditProfileImage(new(account.userID, path), callback.AfterReading(ReadUrl, Apply));
        });

        static string ReadUrl(JsonNode? payload) => payload.Text("profile_url");

        void Apply(string url)
        {
            account.profileURL = url;
            ChangePicture(account, texture);
        }
    }

    private static Operation<(Texture2D Picture, byte[] Jpeg)> DownloadPicture() => WebDownload.Get(
        API_Config.Instance.GetHost() + "user/getimgprofile",
        async (content, _) =>
        {
            var picture = await WebDownload.ReadPicture(content);
            return (picture, picture.EncodeToJpg());
        },
        LoginToken.Authorize);

    private static void KeepForWelcomePage(byte[] jpeg)
    {
        var path = Path.Combine(Deployment.DataPath, "data", "profile");
        try
        {
            FileUtil.WriteReplaceAllByte(path, jpeg);
            PlayerPrefsUtil.SetString(AccountKeys.ProfileIcon, path);
            PlayerPrefsUtil.Commit();
        }
        catch (Exception failure) when (FileUtil.IsFileError(failure))
        {
            Log.Warning($"Cannot keep the profile image: {failure.Message}");
        }
    }

    // The welcome page must never show one user's name under another's face.
    private static void ForgetWelcomePicture() => PlayerPrefsUtil.DeleteKey(AccountKeys.ProfileIcon);

    private void ChangePicture(User account, Texture2D picture)
    {
        account.profilePicture = picture;
        if (account == user)
            Log.Guard(() => onUserProfileImageChange?.Invoke(picture));
    }
}
