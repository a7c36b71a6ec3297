using Avalonia;
using Avalonia.Controls;

namespace Halvo.UI.Theme;

public static class PaletteExtensions
{
    /// <summary>Gives a brush property one of the palette's colours from code.</summary>
    public static void Paint(this AvaloniaObject target, AvaloniaProperty property, string colour) =>
        target.SetValue(property, Application.Current!.FindResource(colour));
}
