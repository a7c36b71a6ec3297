using Microsoft.Extensions.Configuration;

namespace Halvo.Engine;

/// <summary>What differs between installations: folders, and the hosts and keys of appsettings.json.</summary>
public static class Deployment
{
    public static string DataPath => World.Current.Options.DataPath;

    public static string CachePath => World.Current.Options.CachePath;

    public static IConfiguration Settings => World.Current.Options.Settings;

    /// <summary>The setting's text; empty when it is not set.</summary>
    public static string Text(string name) => Settings[name] ?? "";

    public static bool Flag(string name) => bool.TryParse(Settings[name], out var value) && value;
}
