/*
 * Checks the static tweening helpers against fixed numbers: wrapping of indices and angles, digits
 * and colours, rectangles, springs, and points seen through a camera. Only the last needs a world,
 * because it builds cameras.
 */
using System.Drawing;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Testing;
using static Halvo.Engine.Tweening.VornTweeningMath;

namespace Halvo.Engine.Tests.Tweening;

public sealed class TweeningMathTests
{
    [Fact]
    public void Indices_and_angles_wrap_from_either_side()
    {
        // A size of zero gives index 0 instead of a division by zero.
        Assert.Equal((2, 1, 0), (RepeatIndex(-1, 3), RepeatIndex(7, 3), RepeatIndex(5, 0)));
        Assert.Equal((0, 2), (ClampIndex(-1, 3), ClampIndex(3, 3)));
        // 550 loses two full turns and becomes -170, while 180 stays as it is. From 350 to 10 the
        // short way leads up through 360, and the step is limited to 5.
        Assert.Equal((-170, 170, 180, 355), (WrapAngle(550), WrapAngle(-190), WrapAngle(180), RotateTowards(350, 10, 5)));
    }

    [Fact]
    public void Numbers_and_colours_convert_to_digits_and_back()
    {
        Assert.Equal("EE7D37FF", DecimalToHex32(ColorToInt(HexToColor(0xEE7D37FF))));
        // Values that are too large keep their low bits, 8 or 24 of them, but a single digit above
        // 15 becomes F.
        Assert.Equal(("FF", "000ABC", 'F'), (DecimalToHex8(-1), DecimalToHex24(0x7000ABC), DecimalToHexChar(99)));
        Assert.Equal([9, 10, 11, 15], "9aB?".Select(HexToDecimal));
        Assert.Equal("1 000000101", IntToBinary(0x205, 10));
    }

    [Fact]
    public void Rectangles_flip_into_texture_space_and_move_into_their_area()
    {
        // For the area 2, 4, 4, 4 on 8 by 16 pixels, x is 2 / 8 and y, counted from the bottom, is
        // 1 - (4 + 4) / 16 = 0.5.
        var onPixels = new RectangleF(0.25f, 0.5f, 0.5f, 0.25f);
        Assert.Equal(onPixels, ConvertToTexCoords(new RectangleF(2, 4, 4, 4), 8, 16));
        Assert.Equal(onPixels, MakePixelPerfect(new RectangleF(0.26f, 0.49f, 0.5f, 0.25f), 8, 16));
        Assert.Equal(new Vector2(2, -3), ConstrainRect(new(-2, 9), new(1, 13), Vector2.Zero, new(10, 10)));
        // This rectangle is larger than the area, so it has to go on covering it: its left edge at
        // 3 moves back to 0, and its height already covers.
        Assert.Equal(new Vector2(-3, 0), ConstrainRect(new(3, -5), new(23, 15), Vector2.Zero, new(10, 10)));
    }

    [Fact]
    public void A_spring_does_not_depend_on_the_frame_rate()
    {
        // Each millisecond leaves 0.99 of the distance, and 0.99 to the power of 100 is 0.366, so
        // 10 - 3.66 = 6.34. Split into 30 and 70 milliseconds it comes out the same.
        Assert.Equal(6.34f, SpringLerp(0, 10, 10, 0.1f), 0.01);
        Assert.Equal(6.34f, SpringLerp(SpringLerp(0, 10, 10, 0.03f), 10, 10, 0.07f), 0.01);

        var velocity = Vector2.UnitX;
        Assert.Equal(3.785f, SpringDampen(ref velocity, 10, 0.1f).X, 0.01);
        Assert.Equal(0.366f, velocity.X, 0.001);
        // Uses the velocity that the call above left behind. Without damping, 100 milliseconds
        // move the point by six times the velocity.
        Assert.Equal(0.366f * 6, SpringDampen(ref velocity, 0, 0.1f).X, 0.01);
    }

    [Fact]
    public void Points_of_the_world_are_measured_and_placed_as_a_camera_shows_them()
    {
        using var world = new TestWorld();
        var camera = new SceneObject("camera").Add(new Camera { FieldOfView = 90, Target = new RenderTexture(100, 100) });
        // At depth 2 the view reaches 2 units to each side, so the square covers pixels 25 to 75.
        // The point 22, 79 is 3 and 4 pixels away from the corner, hence 5.
        Vector3[] square = [new(-1, -1, 2), new(1, -1, 2), new(1, 1, 2), new(-1, 1, 2)];
        Assert.Equal(0, DistanceToRectangle(square, new Vector2(30, 70), camera));
        Assert.Equal(5, DistanceToRectangle(square, new Vector2(22, 79), camera), 0.001);
        Assert.Equal(15, DistanceToRectangle(square, new Vector2(10, 50), camera), 0.001);

        var overlay = new SceneObject("overlay").Add(new Camera { FieldOfView = 40, Target = camera.Target });
        overlay.Transform.Position = new Vector3(50, 0, 0);
        var label = overlay.SceneObject.AddChild("label").Transform;
        OverlayPosition(label, square[2], camera, overlay);
        // The overlay camera has another angle and place, so the label has to move for its
        // viewport point and depth to agree with those of the corner.
        Assert.Equal(0, Vector3.Distance(new Vector3(0.75f, 0.75f, 2), overlay.WorldToViewportPoint(label.Position)), 0.001);
    }
}
