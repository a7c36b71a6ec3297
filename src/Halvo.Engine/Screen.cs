namespace Halvo.Engine;

public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}

/// <summary>The window as the engine sees it. The window keeps the size up to date and follows the orientation.</summary>
public static class Screen
{
    public static event Action<ScreenOrientation>? OrientationChanged
    {
        add => State.OrientationChanged += value;
        remove => State.OrientationChanged -= value;
    }

    /// <summary>In device-independent pixels, like every screen position.</summary>
    public static int Width => State.Width;

    public static int Height => State.Height;

    /// <summary>Physical pixels per device-independent pixel.</summary>
    public static float Scaling => State.Scaling;

    public static ScreenOrientation Orientation
    {
        get => State.Orientation;
        set
        {
            if (State.Orientation == value)
                return;

            State.Orientation = value;
            State.OrientationChanged?.Invoke(value);
        }
    }

    private static Display State => World.Current.Shared<Display>();

    public static void Resize(int width, int height, float scaling = 1) =>
        (State.Width, State.Height, State.Scaling) = (width, height, scaling);

    private sealed class Display
    {
        public int Width = 432;
        public int Height = 864;
        public float Scaling = 1;
        public ScreenOrientation Orientation;
        public Action<ScreenOrientation>? OrientationChanged;
    }
}
