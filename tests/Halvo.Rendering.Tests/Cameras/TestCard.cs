using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Tests.Cameras;

/// <summary>A picture in four colours, which tells every turn and every mirroring apart.</summary>
internal static class TestCard
{
    /// <summary>The quarters in reading order: red, green, blue, white.</summary>
    public const string Upright = "RGBW";

    private static readonly IReadOnlyDictionary<char, Color> Inks = new Dictionary<char, Color>
    {
        ['R'] = new(1, 0, 0),
        ['G'] = new(0, 1, 0),
        ['B'] = new(0, 0, 1),
        ['W'] = Color.White,
    };

    public static SimulatedCameras Cameras => World.Current.Shared<SimulatedCameras>();

    public static Texture2D Paint(string quarters = Upright, int width = 160, int height = 90)
    {
        var card = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                card.SetPixel(x, y, Inks[quarters[(y < height / 2 ? 2 : 0) + (x < width / 2 ? 0 : 1)]]);
        }

        return card;
    }

    /// <summary>The nearest ink at a point in each quarter, a little off the picture's centre.</summary>
    public static string Read(Texture2D picture) => string.Concat(
        from y in (int[])[6, 4]
        from x in (int[])[4, 6]
        let seen = picture.GetPixel(picture.Width * x / 10, picture.Height * y / 10)
        select Inks.MinBy(ink => Distance(ink.Value, seen)).Key);

    public static void FitCamera(bool isFront, Texture2D view, int angle = 0, bool isMirrored = false) =>
        Cameras.Fitted.Add(new SimulatedCamera(new CameraDevice(isFront ? "front" : "rear", isFront), () => view)
        {
            RotationAngle = angle,
            IsVerticallyMirrored = isMirrored,
        });

    private static float Distance(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
