using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;

namespace Halvo.App.Library.Editor;

/// <summary>One photo of a room, as wide as the list and as high as its shape asks.</summary>
public sealed partial class TakenPhotoButton : Button
{
    /// <summary>A tall photo is shown smaller, so that the next one shows below it.</summary>
    private const double MostHeight = 520;

    private Action? click;

    public TakenPhotoButton()
    {
        InitializeComponent();
        this.OnClick(() => click?.Invoke());
    }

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
