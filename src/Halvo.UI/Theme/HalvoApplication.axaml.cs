using Avalonia;
using Avalonia.Markup.Xaml;
using Halvo.UI.Fonts;

namespace Halvo.UI.Theme;

/// <summary>The toolkit's application object: the theme and the bundled fonts.</summary>
public sealed class HalvoApplication : Application
{
    public static AppBuilder Configure() => AppBuilder.Configure<HalvoApplication>().WithBundledFonts();

    public override void Initialize() => AvaloniaXamlLoader.Load(this);
}
