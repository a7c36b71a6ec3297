using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Halvo.Driver;

namespace Halvo.Tour;

/// <summary>Takes the user's steps and films them. Whatever is done with the driver itself is cut out.</summary>
internal sealed class Recorder(AppDriver app)
{
    private const float TapSeconds = 0.3f;
    private const float MovingFrameSeconds = 3 / 60f;

    // The eye forgives in a moving picture what it would see in a standing one.
    private const int StandingQuality = 85;
    private const int MovingQuality = 72;

    private Caption caption = new("", "");

    public AnimatedWebp Clip { get; } = new(Slide.Width, Slide.Height);

    public Recorder Say(string english, string thai)
    {
        caption = new Caption(english, thai);
        return this;
    }

    /// <summary>Lets the finished page stand.</summary>
    public Recorder Hold(float seconds)
    {
        app.Settle();
        Film(seconds, StandingQuality);
        return this;
    }

    public Recorder Tap(string button) => Tap(app.CentreOf(app.Find<Button>(button)));

    public Recorder Tap(Point point)
    {
        Film(TapSeconds, StandingQuality, point);
        app.Tap(point);
        return this;
    }

    /// <param name="seconds">How long the finger is down.</param>
    /// <param name="path">Where it is, from the beginning (0) to the end (1).</param>
    public Recorder Drag(float seconds, Func<double, Point> path)
    {
        var frames = (int)(seconds / MovingFrameSeconds);
        app.Window.MouseDown(path(0), MouseButton.Left);
        for (var frame = 1; frame <= frames; frame++)
        {
            var finger = path((double)frame / frames);
            app.Window.MouseMove(finger, RawInputModifiers.LeftMouseButton);
            FilmMotion(finger);
        }

        app.Window.MouseUp(path(1), MouseButton.Left);
        return this;
    }

    public Recorder WatchWhile(Func<bool> isMoving)
    {
        while (isMoving())
            FilmMotion(finger: null);
        return this;
    }

    private void FilmMotion(Point? finger)
    {
        app.Wait(MovingFrameSeconds);
        Film(MovingFrameSeconds, MovingQuality, finger);
    }

    private void Film(float seconds, int quality, Point? finger = null)
    {
        using var window = app.Capture();
        using var slide = Slide.Draw(caption, window, finger);
        Clip.Add(slide, (int)MathF.Round(seconds * 1000), quality);
    }
}
