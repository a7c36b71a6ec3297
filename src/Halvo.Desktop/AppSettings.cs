using System.Text;
using Halvo.Core.API;
using Halvo.Engine.Utilities;
using Microsoft.Extensions.Configuration;

namespace Halvo.Desktop;

internal static class AppSettings
{
    private const int PasswordKeyLength = 32;

    /// <summary>appsettings.json beside the program, overridden by the environment variables HALVO_Name.</summary>
    public static IConfiguration Load()
    {
        var settings = Read();

        // Left unchecked, these would show only as a window that stays on its logo, or a sign-in that never ends.
        if (!Enum.TryParse<Host>(settings["Host"], ignoreCase: true, out var host) || !Enum.IsDefined(host))
            throw new StartException($"the setting Host must be one of {string.Join(", ", Enum.GetNames<Host>())}.");
        WebAddress(settings, $"{host}Host");
        if (Encoding.UTF8.GetByteCount(settings["PasswordKey"] ?? "") != PasswordKeyLength)
            throw new StartException($"the setting PasswordKey must have {PasswordKeyLength} characters.");

        return settings;
    }

    /// <summary>The setting as an address that may be fetched.</summary>
    public static Uri WebAddress(IConfiguration settings, string name) => NetworkUtil.TryParseWebAddress(settings[name], out var address)
        ? address
        : throw new StartException($"the setting {name} is not an http or https address.");

    private static IConfiguration Read()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "appsettings.json");
        try
        {
            return new ConfigurationBuilder().AddJsonFile(path).AddEnvironmentVariables("HALVO_").Build();
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException)
        {
            throw new StartException($"cannot read {path}: {problem.GetBaseException().Message}");
        }
    }
}
