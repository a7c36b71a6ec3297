using Halvo.Engine.Assets;
using Halvo.Engine.Scenes;
using Halvo.Engine.Utilities;

namespace Halvo.Core.Managers;

/// <summary>Starts the asset-package service and sees each of its requests. Certificates are left to the platform.</summary>
public sealed class WebRequestOverride : Component
{
    protected override void OnStart()
    {
        AssetService.Current.WebRequestHook = Inspect;
        AssetPackageManager.Initialize();
    }

    private static void Inspect(HttpRequestMessage request)
    {
        if (!NetworkUtil.TryParseWebAddress(request.RequestUri?.OriginalString, out _))
            throw new HttpRequestException($"Packages come over http or https only, not from {request.RequestUri}.");
    }
}
