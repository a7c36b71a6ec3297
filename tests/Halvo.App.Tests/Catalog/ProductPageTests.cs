/*
 * Turns, scales, saves and photographs the glass on the product page. The constructor opens Clear
 * 6 mm and keeps the centre of its picture as the point where mouse and fingers act. Gestures are
 * checked on the turntable's transform, and pictures byte by byte against PictureOnPage.
 */
using System.Numerics;
using Avalonia;
using Avalonia.Headless;
using Halvo.Engine;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Scenes;
using Vector = Avalonia.Vector;

namespace Halvo.App.Tests.Catalog;

public sealed class ProductPageTests : CatalogTest
{
    /// <summary>
    /// Measured once, on the unscrolled page at the window's first size, so it fits only while
    /// neither has changed.
    /// </summary>
    private readonly Point glass;

    public ProductPageTests()
    {
        OpenClearFloat();
        glass = Open("Clear 6 mm").CentreOf(Page.preview.View.picture);
    }

    private static Transform Turntable => Page.preview.Stage.Turntable.Transform;

    private static float Scale => Turntable.LocalScale.X;

    [Fact]
    public void The_mouse_turns_the_glass_and_the_wheel_glides_it_to_a_limit_until_the_next_product()
    {
        var (atRest, fitted) = (PictureOnPage(), Scale);
        Assert.Equal(0.8f, fitted, precision: 3);

        App.Drag(glass, new Vector(-60, -20));
        // Half a degree per unit of drag, with the sign reversed: -20 down the screen gives 10
        // about X, and -60 across gives 30 about Y.
        AssertTurned(10, 30);
        Assert.NotEqual(atRest, PictureOnPage());

        App.Wheel(glass, 5);
        // Straight after the wheel the scale is only part of the way from 0.8 to 1.2, which shows
        // that it glides and does not jump.
        Assert.InRange(Scale, fitted + 0.01f, fitted + 0.2f);
        App.Wait(1).Screenshot("catalog-product-turned");
        Assert.Equal(fitted + 0.4f, Scale, precision: 3);
        App.Wheel(glass, -100).Wait(1).Screenshot("catalog-product-far");
        Assert.Equal(0.2f, Scale, precision: 3);

        // Leaves the page while the glass is turned and still gliding. Neither may carry over to
        // the next opening.
        App.Wheel(glass, 100).Escape();
        Open("Clear 6 mm");
        Assert.Equal(atRest, PictureOnPage());
    }

    [Fact]
    public void One_finger_turns_the_glass_and_two_scale_it()
    {
        var fitted = Scale;
        var first = App.Window.TouchBegin(glass);
        App.World.Step(2);
        App.Window.TouchMove(first, glass + new Vector(20, 0));
        App.World.Step();
        AssertTurned(0, 350);

        var second = App.Window.TouchBegin(glass + new Vector(60, 0));
        App.World.Step(2);
        // The first finger rests at +20 and the second goes from +60 to +160, so the gap grows
        // from 40 to 140. The angle stays at 350, since two fingers do not turn the glass.
        App.Window.TouchMove(second, glass + new Vector(160, 0));
        App.World.Step(2);
        AssertTurned(0, 350);
        Assert.Equal(fitted + 0.4f, Scale, precision: 3);
        App.Window.TouchEnd(first, glass);
        App.Window.TouchEnd(second, glass);
    }

    [Fact]
    public void The_toggle_saves_each_product_for_itself_and_a_related_product_takes_over_the_page()
    {
        var library = Main.Instance.LibraryManager;
        App.Tap("Save to library").Tap("Remove from library").Tap("Save to library");
        Assert.Equal([1050], library.SavedProduct.Select(row => row.ConvertToBareProduct().id));

        App.Wheel(App.CentreOf(Page.View.priceText), -5).Settle().Screenshot("catalog-related");
        // Clear 6 mm is saved at this point, but the toggle has to speak for the product now on
        // the page.
        Open("Clear Laminated").Shows("920 / ft²", "Save to library");
        Assert.Equal(0, Page.View.pageScroll.Offset.Y);
        Assert.Equal(["Clear Laminated", "Clear 6 mm"], History);

        App.Escape();
        Open("Clear 6 mm").Tap("Remove from library");
        Assert.Empty(library.SavedProduct);
    }

    [Fact]
    public void A_saved_picture_bears_the_name_and_a_failure_is_told()
    {
        var gallery = World.Current.Shared<SimulatedGallery>();
        App.Tap("Save picture").Shows("Saved to your pictures");
        var (name, picture) = Assert.Single(gallery.Saved);
        Assert.Matches(@"^1050_\d{4}(_\d\d){5}$", name);
        // Counts the bytes in which the saved picture differs from the page. At least 500 means
        // that a caption was drawn, and at most a quarter that the rest is the same picture.
        var underCaption = picture.Pixels.Zip(PictureOnPage()).Count(pair => pair.First != pair.Second);
        Assert.InRange(underCaption, 500, picture.Pixels.Length / 4);

        gallery.IsFull = true;
        App.Tap("Save picture").Shows("The picture could not be saved.");
    }

    [Fact]
    public void In_a_wide_window_the_details_stand_beside_the_glass()
    {
        (App.Window.Width, App.Window.Height) = (1000, 640);
        App.Settle().Shows("Extra Clear 8 mm").Screenshot("catalog-product-wide");
        // The glass takes 600 of the 1000 units across and leaves 400 for the details. Full screen
        // then takes the whole window.
        Assert.Equal((600, 584), (Page.preview.Picture!.Width, Page.preview.Picture.Height));

        App.Tap("Full screen").Settle();
        Assert.Equal((1000, 640), (Page.preview.Picture.Width, Page.preview.Picture.Height));
    }

    /// <summary>
    /// A quaternion and its negative stand for the same rotation, so the size of the dot product is
    /// compared with 1, whatever its sign.
    /// </summary>
    private static void AssertTurned(float x, float y) =>
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(Rotations.Euler(x, y, 0), Turntable.Rotation)), precision: 5);
}
