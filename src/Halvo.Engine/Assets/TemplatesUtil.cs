using Halvo.Engine.Scenes;

namespace Halvo.Engine.Assets;

/// <summary>Templates by name, remembered for as long as the scene is open.</summary>
public sealed class TemplatesUtil : MonoInstance<TemplatesUtil>
{
    private const string Folder = "Templates/";

    private readonly Dictionary<string, Template> templateData = [];

    /// <summary>None when there is no such template. The first request for a name holds the frame up while it loads.</summary>
    public Template? TemplateByName(string name, string subFolder = "")
    {
        if (templateData.TryGetValue(name, out var known))
            return known;

        var address = subFolder.Length == 0 ? Folder + name : $"{Folder}{subFolder}/{name}";
        return AssetService.Current.LoadNow<Template>(address) is { } template ? templateData[name] = template : null;
    }
}
