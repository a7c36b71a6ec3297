using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Media;
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;

namespace Halvo.App.Library.Editor;

/// <summary>The photos of one room, each with its glass; a tap opens the editor on it.</summary>
public sealed class EditingAreaDesignPhotoList : ScrollViewer
{
    public EditingAreaDesignPhotoList() => Content = buttonParent;

    public StackPanel buttonParent { get; } = new() { Spacing = 12, Margin = new Thickness(16, 0, 16, 24), MaxWidth = 740 };

    /// <summary>Told the index of the photo that is tapped.</summary>
    public Action<int>? onPhotoSelected { get; set; }

    public IEnumerable<TakenPhotoButton> buttons => buttonParent.Children.OfType<TakenPhotoButton>();

    public void Init(DesignedRoom data)
    {
        buttonParent.Children.Clear();
        Offset = default;
        foreach (var (index, snapshot) in data.snapshots.Index())
        {
            var button = new TakenPhotoButton();
            button.Init(snapshot.PictureWithAR, index, i => onPhotoSelected?.Invoke(i));
            buttonParent.Children.Add(button);
        }

        if (data.snapshots.Count == 0)
            buttonParent.Children.Add(new TextLabel { Text = Texts.Get("library_room_no_photos"), Classes = { "secondary", "centered" } });
    }
}

/// <summary>One photo of a room, as wide as the list and as high as its shape asks.</summary>
public sealed class TakenPhotoButton : Button
{
    /// <summary>A tall photo is shown smaller, so that the next one shows below it.</summary>
    private const double MostHeight = 520;

    private Action? click;

    public TakenPhotoButton()
    {
        Classes.Add("plain");
        Content = photo;
        this.OnClick(() => click?.Invoke());
    }

    public TextureView photo { get; } = new() { Stretch = Stretch.Uniform, CornerRadius = new CornerRadius(12) };

    public int index { get; private set; }

    /// <summary>Width over height of the photo.</summary>
    public double aspectRatio { get; private set; } = 1;

    public void Init(Texture2D? picture, int photoIndex, Action<int> onClick)
    {
        photo.Texture = picture;
        aspectRatio = picture is { Height: > 0 } ? (double)picture.Width / picture.Height : 1;
        index = photoIndex;
        click = () => onClick(photoIndex);
        AutomationProperties.SetName(this, Texts.Format("library_photo_name", photoIndex + 1));
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        base.MeasureOverride(availableSize);
        var width = double.IsInfinity(availableSize.Width) ? 400 : availableSize.Width;
        return new Size(width, Math.Min(width / aspectRatio, MostHeight));
    }
}
