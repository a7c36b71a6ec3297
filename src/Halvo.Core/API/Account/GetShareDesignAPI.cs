using System.Text.Json.Nodes;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record GetShareDesignDataRequest(long sharedDesignID);

/// <summary>Downloads a shared area design. Every download goes to the same file, so finish with one before the next.</summary>
public sealed class GetShareDesignAPI : MonoSingleton<GetShareDesignAPI>
{
    public void GetShareDesign(GetShareDesignDataRequest request, GetShareDesignDataMethod.ResponseCallback? callback) =>
        new GetShareDesignDataMethod { endpoint = this }.ResendEmail(request, callback);
}

public sealed class GetShareDesignDataMethod : ResultMethod
{
    private string? savedPath;

    /// <param name="filePath">Where the zip was saved; none after a failure.</param>
    public delegate void ResponseCallback(long code, string message, JsonNode? payload, string? filePath);

    public override string methodName => "user.getsharedesign";

    public void ResendEmail(GetShareDesignDataRequest request, ResponseCallback? callback) =>
        Get((code, message, payload) => callback?.Invoke(code, message, payload, savedPath), request.sharedDesignID);

    protected override void OnRequestDataSuccess(
        long code, string message, JsonNode? payload, IReadOnlyDictionary<string, string>? headers)
    {
        if (serverRequest?.TakeResultFile() is not { } downloaded)
        {
            FailUnknown();
            return;
        }

        // The download is already on disk, beside its final name.
        var target = Path.Combine(Deployment.CachePath, "shared-import", "design.zip");
        var saving = Jobs.Run(() =>
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Move(downloaded, target, overwrite: true);
                return target;
            }
            finally
            {
                File.Delete(downloaded);
            }
        });
        saving.Then(path =>
        {
            savedPath = path;
            if (path is null)
                FailUnknown();
            else
                base.OnRequestDataSuccess(code, message, payload, headers);
        });
    }
}
