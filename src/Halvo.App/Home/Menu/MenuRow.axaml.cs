using Avalonia.Controls;

namespace Halvo.App.Home.Menu;

/// <summary>An entry of the side menu or of the settings.</summary>
public sealed partial class MenuRow : Button
{
    public MenuRow() => InitializeComponent();

    public string? Sign { get => sign.Kind; set => sign.Kind = value; }

    public string TitleKey { get => title.key; set => title.key = value; }

    /// <summary>Names what a setting stands at.</summary>
    public string ChoiceKey { get => choice.key; set => choice.key = value; }

    /// <summary>The icon at the row's end, if it has one.</summary>
    public string? Arrow { get => arrow.Kind; set => arrow.Kind = value; }

    protected override Type StyleKeyOverride => typeof(Button);
}
