using Avalonia;
using Avalonia.Controls;
using Halvo.Engine.Graphics;
using Halvo.UI.Controls;

namespace Halvo.App.Home.Posts.Reader;

/// <summary>A picture in a post: as wide as the text unless it is smaller, and a blank until it arrives.</summary>
public sealed class PostPicture : Border
{
    private readonly TextureView view = new();
    private Size natural = new(1600, 1000);

    public PostPicture()
    {
        Child = view;
    }

    /// <summary>A picture that could not be fetched leaves no gap.</summary>
    public void Show(Texture2D? picture)
    {
        IsVisible = picture is not null;
        if (picture is null)
            return;

        (view.Texture, view.CornerRadius, natural) = (picture, CornerRadius, new Size(picture.Width, picture.Height));
        InvalidateMeasure();
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        base.MeasureOverride(availableSize);
        return natural * Math.Min(1, availableSize.Width / natural.Width);
    }
}
