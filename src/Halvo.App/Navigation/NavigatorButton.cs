using Avalonia.Controls;

namespace Halvo.App.Navigation;

/// <summary>
/// One scene's button on the bar. It stays pressable while selected: that tap returns the scene to its first page.
/// </summary>
public sealed class NavigatorButton : Button
{
    public string icon { get; set; } = "";

    public void SetSelected(bool selected) => PseudoClasses.Set(":selected", selected);
}
