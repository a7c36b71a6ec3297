using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record ShareAreaDesignDataRequest(string designFilePath);

/// <summary>Uploads a zipped area design, and answers with its "shared_id".</summary>
public sealed class ShareAreaDesignAPI : MonoSingleton<ShareAreaDesignAPI>
{
    public void ShareDesign(ShareAreaDesignDataRequest request, ResultCallback? callback) =>
        new ShareAreaDesignDataMethod { endpoint = this }.ResendEmail(request, callback);
}

public sealed class ShareAreaDesignDataMethod : ResultMethod
{
    public override string methodName => "user.shareareadesign";

    public void ResendEmail(ShareAreaDesignDataRequest request, ResultCallback? callback) =>
        Upload(callback, [], ("zip_design_file", request.designFilePath));
}
