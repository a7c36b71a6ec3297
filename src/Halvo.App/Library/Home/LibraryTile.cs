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

        // Thai marks stand above and below the letters: the two lines keep a little air between them.
        heading.Children.Add(new StackPanel { VerticalAlignment = VerticalAlignment.Center, Spacing = 4, Children = { title, caption } });
        empty = new Border
        {
            Classes = { "emptyList" },
            CornerRadius = new CornerRadius(8),
            Padding = new Thickness(16, 8),
            IsVisible = false,
            Child = emptyNote,
        };
        cells.PropertyChanged += (_, e) =>
        {
            if (e.Property == HeightProperty)
                empty.MinHeight = cells.Height;
        };
        empty.MinHeight = cells.Height;
        Content = new StackPanel { Children = { heading, cells, empty } };
    }

    public UniformGrid cells { get; }

    public LoadingSpinner loading { get; } = new() { Width = 18, Height = 18, Margin = new Thickness(8, 0), IsVisible = false };

    /// <summary>The number of entries, or the text of an empty list.</summary>
    public TextLabel caption { get; } = new() { Classes = { "caption", "secondary", "line" } };

    private TextLocalization title { get; } = new() { Classes = { "heading", "line" } };

    /// <summary>Stands in the pictures' place while the list is empty.</summary>
    private Border empty { get; }

    private TextLabel emptyNote { get; } = new()
    {
        Classes = { "secondary", "centered" },
        VerticalAlignment = VerticalAlignment.Center,
        HorizontalAlignment = HorizontalAlignment.Center,
    };

    /// <summary>Whether the tile shows the look of an empty list in place of its pictures.</summary>
    public bool IsEmpty => empty.IsVisible;

    private Icon icon { get; } = new() { Size = 20 };

    /// <summary>Under the title the number of entries; with none, the pictures give way to the text of an empty list.</summary>
    public void ShowCount(int count, string countText, string emptyText)
    {
        caption.Text = count == 0 ? "" : countText;
        caption.IsVisible = count != 0;
        emptyNote.Text = emptyText;
        (cells.IsVisible, empty.IsVisible) = (count != 0, count == 0);
    }

    /// <summary>While the list is read: no count, and the empty cells as the shape of what comes.</summary>
    public void ClearCount()
    {
        caption.Text = "";
        caption.IsVisible = true;
        (cells.IsVisible, empty.IsVisible) = (true, false);
    }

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
