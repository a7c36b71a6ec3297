using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;

namespace Halvo.Core.API;

/// <summary>The server that an installation talks to.</summary>
public enum Host
{
    Local = 0,
    Develop = 1,
    Test = 2,
    Live = 3,
}

/// <summary>Which server to use, and the switches for debugging the traffic. It starts from the deployment's settings.</summary>
public sealed class API_Config : MonoSingleton<API_Config>
{
    /// <summary>Logs requests and answers, except what carries a token.</summary>
    public bool isDebug { get; set; } = Deployment.Flag("ApiDebug");

    /// <summary>Sends <see cref="dummyAuthToken"/> in place of the login token, until somebody logs in.</summary>
    public bool allowDummyToken { get; set; } = Deployment.Flag("AllowDummyToken");

    public string dummyAuthToken { get; set; } = Deployment.Text("DummyAuthToken");

    public Host host { get; set; } = DeployedHost;

    /// <summary>
    /// Told when a request that may speak found no network (501) or no answer in time (503), before its caller hears of it.
    /// Start-up hands it what the pages show.
    /// </summary>
    public Action<long>? onUnreachable { get; set; }

    /// <summary>The host of the settings, for what starts before the managers exist.</summary>
    public static Host DeployedHost =>
        Enum.TryParse<Host>(Deployment.Text("Host"), ignoreCase: true, out var deployed) ? deployed : Host.Live;

    /// <summary>The web folder of the asset packages and the parameter tables.</summary>
    public Uri AssetRoot => AssetRootOf(host);

    public static Uri AssetRootOf(Host host) => new(new Uri(BaseUrlOf(host)), "/addressable/");

    /// <summary>Takes the debugging switches from the user's settings, in a run that has a gameplay manager.</summary>
    public static void LoadDefaultValue()
    {
        if (ManagerHub.Find<GameplayManager>() is null)
            return;

        Instance.isDebug = PlayerPrefsUtil.GetBool("isDebug");
        Instance.host = (Host)PlayerPrefsUtil.GetInt("serverHost");
        Instance.dummyAuthToken = PlayerPrefsUtil.GetString("dummyAuthToken") ?? "";
        Instance.allowDummyToken = true;
    }

    /// <summary>The base URL, ending with "/".</summary>
    public string GetHost() => BaseUrlOf(host);

    private static string BaseUrlOf(Host host)
    {
        var url = host switch
        {
            Host.Develop => VornConstant.DEVELOP_HOST,
            Host.Test => VornConstant.TEST_HOST,
            Host.Live => VornConstant.LIVE_HOST,
            _ => VornConstant.LOCAL_HOST,
        };
        return url.TrimEnd('/') + "/";
    }
}
