using Avalonia.Controls;

namespace Halvo.App.GlassDesign;

/// <summary>
/// A page whose glass has its controls below it while the window stands upright, and beside it, in a column of their own,
/// once the window is wider than tall.
/// </summary>
public static class WideLayout
{
    private const double LowHeight = 720;

    public static void Follow(Control view, Grid layout, double sideWidth) => view.SizeChanged += (_, _) =>
    {
        var isWide = view.Bounds.Width > 1.2 * view.Bounds.Height;
        layout.Classes.Set("wide", isWide);
        // A low upright window gives the glass more of its height and the controls less.
        layout.Classes.Set("low", !isWide && view.Bounds.Height < LowHeight);

        // Upright, the side column must take no room, or a narrow window would cut the page.
        layout.ColumnDefinitions[1].Width = new GridLength(isWide ? sideWidth : 0);
    };
}
