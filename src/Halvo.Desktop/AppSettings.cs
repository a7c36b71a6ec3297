using Microsoft.Extensions.Configuration;

namespace Halvo.Desktop;

internal static class AppSettings
{
    /// <summary>appsettings.json beside the program, overridden by the environment variables HALVO_Name.</summary>
    public static IConfiguration Load()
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
