/*
 * Shows the logo, and renders its panes to a bitmap for use as a window's icon.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media.Imaging;

namespace Halvo.UI.Controls;

public partial class Logo : UserControl
{
    public Logo() => InitializeComponent();

    public static WindowIcon ToWindowIcon()
    {
        var panes = new Logo().panes;
        var size = new Size(panes.Width, panes.Height);
        // The new logo is in no window, so no layout pass would give the panes a size before they
        // are rendered.
        panes.Measure(size);
        panes.Arrange(new Rect(size));

        var picture = new RenderTargetBitmap(PixelSize.FromSize(size, 1));
        picture.Render(panes);
        return new WindowIcon(picture);
    }
}
