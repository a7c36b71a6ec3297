using Avalonia.Controls;
using Halvo.Engine.Graphics;
using Halvo.UI.Controls;

namespace Halvo.App.Library.Home;

/// <summary>One picture of a library tile.</summary>
public sealed class ThumbnailGrid : Border
{
    private readonly TextureView image = new();

    /// <summary>The library page's styles give the cell its corners and the picture its fill.</summary>
    public ThumbnailGrid()
    {
        Child = image;
        Classes.Add("cell");
    }

    /// <summary>Width over height of the picture shown; 1 while it is empty.</summary>
    public float aspectRatio { get; private set; } = 1;

    public Texture? Picture => image.Texture;

    public void DisplayImage(Texture2D? texture)
    {
        image.Texture = texture;
        aspectRatio = texture is { Height: > 0 } ? (float)texture.Width / texture.Height : 1;
    }

    public void ClearImage() => DisplayImage(null);

    public void DisplayImageAsync(Halvo.Core.DataBean.Product product) =>
        Main.Instance.DataManager.RequestProductThumbnail(product, DisplayImage);
}
