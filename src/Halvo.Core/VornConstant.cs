using Halvo.Engine;

namespace Halvo.Core;

/// <summary>The application's constants. Addresses and the key are deployment settings, and are read from there.</summary>
public sealed class VornConstant
{
    public const string APP_VERSION = "0.0.1 Demo";
    public const string API_VERSION = "v1";
    public const string LANGUAGE_EN = "English";
    public const string LANGUAGE_TH = "Thai";

    /// <summary>The name under which the login token is stored.</summary>
    public const string USER_AUTHORIZATION_KEY = "authorization";

    public static string LOCAL_HOST => Deployment.Text("LocalHost");

    public static string DEVELOP_HOST => Deployment.Text("DevelopHost");

    public static string TEST_HOST => Deployment.Text("TestHost");

    public static string LIVE_HOST => Deployment.Text("LiveHost");

    /// <summary>The one of the four that the "Host" setting names.</summary>
    public static string API_HOST => Deployment.Text(Deployment.Text("Host") + "Host");

    public static string HALVO_WEBSITE => Deployment.Text("Website");

    /// <summary>Encrypts and signs the password payload.</summary>
    public static string APP_KEY => Deployment.Text("PasswordKey");

    public bool DEBUGGING_MODE { get; } = true;
}
