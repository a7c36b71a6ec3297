using Avalonia.Controls;
using Avalonia.Markup.Xaml.MarkupExtensions;
using Halvo.Engine.Assets;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;

namespace Halvo.UI.Widgets;

/// <summary>The fader that a scene gets unless it brings its own: a sheet in the page's colour over the whole window.</summary>
public static class SceneFaderTemplate
{
    public static void Register() => AssetService.Current.Bundled.Add(SceneFader.TemplatePath, new Template("SceneFader", Build));

    private static void Build(SceneObject root)
    {
        var sheet = new Border { [!Border.BackgroundProperty] = new DynamicResourceExtension("Page") };
        root.AddChild(new ViewComponent(sheet, ViewLayer.Popup) { FadesIn = false });
    }
}
