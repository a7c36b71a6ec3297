using Avalonia;
using Halvo.Engine.Graphics;
using Halvo.UI.Controls;

namespace Halvo.UI.Widgets.Layout;

/// <summary>A picture that asks for the largest room of its own shape, and keeps that shape when emptied.</summary>
public sealed class RawImageWithRatioFitter : TextureView
{
    public double AspectRatio { get; private set; } = 1;

    public void SetTexture(Texture? texture)
    {
        Texture = texture;
        if (texture is not null)
            AspectRatio = (double)texture.Width / texture.Height;
        InvalidateMeasure();
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        var width = Math.Min(availableSize.Width, availableSize.Height * AspectRatio);
        return double.IsFinite(width) ? new Size(width, width / AspectRatio) : default;
    }
}
