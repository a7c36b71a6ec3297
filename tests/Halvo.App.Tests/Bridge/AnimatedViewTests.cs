/*
 * Tests how scene objects and the views attached to them act together: sliding, fading, blocking
 * clicks and showing frame times. The constructor loads an empty scene holding one button, and the
 * tests judge by where that button is and by how many clicks reach it.
 */
using System.Numerics;
using Avalonia.Controls;
using Avalonia.Layout;
using Halvo.Engine.Scenes;
using Halvo.Engine.Tweening;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets;

namespace Halvo.App.Tests.Bridge;

public sealed class AnimatedViewTests : IDisposable
{
    private readonly AppDriver app = new();
    private readonly Button button = new() { Content = "Order", HorizontalAlignment = HorizontalAlignment.Center };
    private readonly SceneObject page;
    private int clicks;

    public AnimatedViewTests()
    {
        // The scene must be registered before Load can find it; the empty callback adds nothing
        // that could cover the button.
        SceneManager.Register("Bare", _ => { });
        page = SceneManager.Load("Bare").AddChild(new ViewComponent(new Panel { Children = { button } })).SceneObject;
        button.OnClick(() => clicks++);
        app.Settle();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_view_slides_by_whole_pixels_with_y_upward()
    {
        var before = app.CentreOf(button);

        // Scene Y points up and screen Y down, so 40 becomes -40; 10.6 is rounded to 11 and the
        // depth of 7 moves nothing on screen. The wait outlasts the 0.2 s tween.
        TweenPositionVorn.Begin(page, 0.2f, new Vector3(10.6f, 40, 7));
        app.Wait(0.3f);

        Assert.Equal(new Avalonia.Point(11, -40), app.CentreOf(button) - before);
    }

    [Fact]
    public void The_bundled_fader_covers_the_page_until_the_scene_has_faded_in()
    {
        var place = app.CentreOf(button);
        page.AddChild(new Showroom());
        app.World.Step();
        Assert.Equal(1, SceneManager.FindAll<ViewComponent>().Single(view => view.Layer == ViewLayer.Popup).Alpha, 0.01);

        // Taps the remembered point, so the fader on top receives the click. After 0.6 s the same
        // point must reach the button.
        app.Tap(place);
        Assert.Equal(0, clicks);

        app.Wait(0.6f).Tap(place);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Buttons_can_be_put_out_of_reach_and_back()
    {
        var place = app.CentreOf(button);

        SceneObjectUtil.Instance.ActiveOrDisableButton(SceneManager.ActiveScene, isActive: false);
        app.Tap(place);
        Assert.Equal(0, clicks);

        SceneObjectUtil.Instance.ActiveOrDisableButton(SceneManager.ActiveScene, isActive: true);
        app.Tap(place);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_frame_display_settles_on_the_frame_time()
    {
        page.AddChild(new DisplayFps());

        // At 60 frames a second a frame takes 1000 / 60, or 16.7 ms.
        app.Wait(2).Shows("16.7 ms (60 fps)").Screenshot("frame-display");
    }

    private sealed class Showroom : SceneInstanceBase<Showroom>;
}
