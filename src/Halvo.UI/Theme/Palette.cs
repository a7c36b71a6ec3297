/*
 * Fetches brushes by name from the current application's resources, so an application must exist
 * first.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Halvo.UI.Theme;

/// <summary>The colours of Palette.axaml, for code.</summary>
public static class Palette
{
    /// <summary>
    /// The cast throws unless the resource is a solid brush.
    /// </summary>
    public static ISolidColorBrush Brush(string name) => (ISolidColorBrush)Application.Current!.FindResource(name)!;

    public static void Paint(this AvaloniaObject target, AvaloniaProperty property, string name) =>
        target.SetValue(property, Brush(name));
}
