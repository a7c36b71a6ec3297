using Halvo.Core.API;
using Halvo.Core.API.Account;

namespace Halvo.Core.Managers;

public sealed partial class UserAccountManager
{
    /// <summary>Uploads a zipped area design. The payload's "shared_id" names it from then on.</summary>
    public void ShareDesign(string designFilePath, ResultCallback? callback) =>
        ShareAreaDesignAPI.Instance.ShareDesign(new(designFilePath), LogSuccess("share success", callback));

    /// <summary>Downloads a shared design's zip into the cache folder, ready for the library to import.</summary>
    public void LoadShareDesign(long sharedDesignID, GetShareDesignDataMethod.ResponseCallback? callback) =>
        GetShareDesignAPI.Instance.GetShareDesign(new(sharedDesignID), (code, message, payload, filePath) =>
        {
            LogSuccess("shared room loaded success", code);
            callback?.Invoke(code, message, payload, filePath);
        });
}
