using Avalonia.Automation;
using Avalonia.Controls;
using Halvo.UI.Localization;

namespace Halvo.App.Library.Home;

/// <summary>A tile of the library's home: its name, and the first pictures of its list.</summary>
public sealed partial class LibraryTile : Button
{
    public const int CellCount = 4;

    public LibraryTile()
    {
        InitializeComponent();

        // The pictures keep the shape of a photo, however wide the tile.
        cells.SizeChanged += (_, e) =>
            cells.Height = Math.Round((e.NewSize.Width - (CellCount - 1) * cells.ColumnSpacing) / CellCount * 0.75);
        cells.PropertyChanged += (_, e) =>
        {
            if (e.Property == HeightProperty)
                empty.MinHeight = cells.Height;
        };
        empty.MinHeight = cells.Height;
    }

    /// <summary>Whether the tile shows the look of an empty list in place of its pictures.</summary>
    public bool IsEmpty => empty.IsVisible;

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
}
