using System.Globalization;
using System.Text.RegularExpressions;
using Halvo.Engine;
using Halvo.Engine.Storage;

namespace Halvo.Core.Database;

/// <summary>The folder of one saved design, such as "area-design/00012" under the data folder.</summary>
public sealed record DesignFolder(string Root, long Number)
{
    public const string GlassRoot = "glass-design";
    public const string AreaRoot = "area-design";

    /// <summary>The design's number in five digits.</summary>
    public string Word => Number.ToString("D5", CultureInfo.InvariantCulture);

    /// <summary>Relative to the data folder, as rows and documents hold their paths.</summary>
    public string RelativePath => $"{Root}/{Word}";

    public string FullPath => Path.Combine(Deployment.DataPath, Root, Word);

    public static DesignFolder OfGlass(long number) => new(GlassRoot, number);

    public static DesignFolder OfArea(long number) => new(AreaRoot, number);

    /// <summary>The folders that exist under <see cref="GlassRoot"/> or <see cref="AreaRoot"/>.</summary>
    public static IEnumerable<DesignFolder> AllIn(string root)
    {
        var parent = new DirectoryInfo(Path.Combine(Deployment.DataPath, root));
        foreach (var child in parent.Exists ? parent.GetDirectories() : [])
        {
            if (long.TryParse(child.Name, CultureInfo.InvariantCulture, out var number)
                && new DesignFolder(root, number) is var folder && folder.Word == child.Name)
                yield return folder;
        }
    }

    /// <summary>Whether a path that is relative to the data folder names something in this folder.</summary>
    public bool Holds(string path) =>
        SafePath.TryResolve(Deployment.DataPath, path, out var full) && SafePath.IsUnder(FullPath, full);

    /// <summary>The same path with this design's number in place of another's.</summary>
    public string Renumber(string path) => Regex.Replace(path, $"{Root}/[0-9]+", RelativePath);
}
