using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Halvo.UI.Controls;
using Halvo.UI.Localization;

namespace Halvo.App.Library.Home;

/// <summary>A tile of the library's home: its name, and the first pictures of its list.</summary>
public sealed class LibraryTile : Button
{
    public const int CellCount = 4;

    private const double CellSpacing = 8;

    public LibraryTile()
    {
        Classes.Add("tile");
        cells = new UniformGrid { Columns = CellCount, Rows = 1, ColumnSpacing = CellSpacing, Height = 84 };

        // The pictures keep the shape of a photo, however wide the tile.
        cells.SizeChanged += (_, e) => cells.Height = Math.Round((e.NewSize.Width - (CellCount - 1) * CellSpacing) / CellCount * 0.75);
        for (var cell = 0; cell < CellCount; cell++)
            cells.Children.Add(new ThumbnailGrid());

        var heading = new DockPanel { Margin = new Thickness(0, 0, 0, 12) };
        heading.Children.Add(DockRight(new Icon { Kind = "chevron-right", Size = 20 }));
        heading.Children.Add(DockRight(loading));
        heading.Children.Add(new Border
        {
            Classes = { "badge" },
            Width = 36,
            Height = 36,
            Margin = new Thickness(0, 0, 12, 0),
            Child = icon,
        });
        heading.Children.Add(new StackPanel { VerticalAlignment = VerticalAlignment.Center, Children = { title, caption } });
        Content = new StackPanel { Children = { heading, cells } };
    }

    public UniformGrid cells { get; }

    public LoadingSpinner loading { get; } = new() { Width = 18, Height = 18, Margin = new Thickness(8, 0), IsVisible = false };

    /// <summary>The number of entries, or the text of an empty list.</summary>
    public TextLabel caption { get; } = new() { Classes = { "caption", "secondary", "line" } };

    private TextLocalization title { get; } = new() { Classes = { "heading", "line" } };

    private Icon icon { get; } = new() { Size = 20 };

    public string TitleKey
    {
        get => title.key;
        set
        {
            title.key = value;
            this.Bind(AutomationProperties.NameProperty, TrExtension.Of(value));
        }
    }

    public string? IconKind { get => icon.Kind; set => icon.Kind = value; }

    protected override Type StyleKeyOverride => typeof(Button);

    private static Control DockRight(Control control)
    {
        DockPanel.SetDock(control, Dock.Right);
        control.VerticalAlignment = VerticalAlignment.Center;
        return control;
    }
}
