using System.Text.Json.Nodes;
using Halvo.Core.Database;
using Halvo.Core.JSONParser;
using Halvo.Core.Managers;
using Halvo.Engine;

namespace Halvo.Core.Library;

/// <summary>
/// Gives the designs on disk their rows back after the database was lost. Even an unreadable design gets one: otherwise a new
/// design would take its number, and be saved over its folder.
/// </summary>
internal static class DesignRecovery
{
    public static void Refill(LibraryManager library)
    {
        foreach (var folder in DesignFolder.AllIn(DesignFolder.GlassRoot))
        {
            var path = $"{folder.RelativePath}/{folder.Word}.json";
            library.SaveDesignedGlass(new DesignedGlassEntity(folder.Number, Read(path).Optional("name").AsText(), "", path));
        }

        foreach (var folder in DesignFolder.AllIn(DesignFolder.AreaRoot))
        {
            // An imported design's document keeps the name that it arrived with.
            var file = Directory.EnumerateFiles(folder.FullPath, "*.json").Min(StringComparer.Ordinal);
            var path = $"{folder.RelativePath}/{Path.GetFileName(file) ?? folder.Word + ".json"}";
            var document = Read(path);
            var (name, description) = (document.Optional("name").AsText(), document.Optional("desc").AsText());
            library.SaveDesignedArea(
                new DesignedAreaEntity(folder.Number, name, description, path, $"{folder.RelativePath}/img"));
        }
    }

    private static JsonNode? Read(string path) =>
        DatabaseEntityHelper.ReadOrSkip(path, () => Json.Parse(File.ReadAllText(Path.Combine(Deployment.DataPath, path))));
}
