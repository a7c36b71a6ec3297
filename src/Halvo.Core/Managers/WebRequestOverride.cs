using Halvo.Engine;
using Halvo.Engine.Assets;
using Halvo.Engine.Scenes;

namespace Halvo.Core.Managers;

/// <summary>Starts the asset service, with every one of its requests passing through here.</summary>
public sealed class WebRequestOverride : Component
{
    protected override void OnStart()
    {
        AssetService.Current.WebRequestHook = request => Log.Info($"[{request.Method}] {request.RequestUri}");
        AssetPackageManager.Initialize();
    }
}
