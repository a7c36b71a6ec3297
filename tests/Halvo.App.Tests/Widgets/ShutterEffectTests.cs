/*
 * Steps the shutter effect frame by frame, to pin down when its callback comes and how opaque the
 * cover is then and while it fades out.
 */
using Avalonia.Controls;
using Halvo.UI.Widgets;

namespace Halvo.App.Tests.Widgets;

public sealed class ShutterEffectTests : WidgetTest
{
    [Fact]
    public void The_callback_comes_at_the_tenth_frame_end_with_the_cover_opaque()
    {
        var cover = new Border();
        var shutter = Scene.AddChild(new ShutterEffect { image = cover });
        double? opacityAtPhoto = null;
        shutter.FadeIn(() => opacityAtPhoto = cover.Opacity);
        Assert.Equal(0, cover.Opacity);
        App.World.Step(9);
        Assert.Null(opacityAtPhoto);
        App.World.Step();
        Assert.Equal(1, opacityAtPhoto);

        shutter.FadeOut();
        App.World.Step(3);
        // Each frame takes a ninth away: 6/9 is left after three frames, nothing after nine.
        Assert.Equal(6 / 9.0, cover.Opacity, precision: 6);
        App.World.Step(6);
        Assert.Equal(0, cover.Opacity);
    }
}
