namespace Halvo.Engine.Utilities;

/// <summary>The window in physical pixels, and its class of density.</summary>
public static class ScreenUtil
{
    public static int ScreenWidth => (int)MathF.Round(Screen.Width * Screen.Scaling);

    public static int ScreenHeight => (int)MathF.Round(Screen.Height * Screen.Scaling);

    /// <summary>Pixels per device-independent pixel, as one of 0.75, 1, 1.5, 2, 3 and so on.</summary>
    public static float Dpi => TwoDecimals(Screen.Scaling) switch
    {
        >= 1.75f and var density => MathF.Round(density),
        >= 1.25f => 1.5f,
        >= 0.85f => 1,
        _ => 0.75f,
    };

    /// <summary>The longer side over the shorter.</summary>
    public static float Ratio => TwoDecimals((float)Math.Max(ScreenWidth, ScreenHeight) / Math.Min(ScreenWidth, ScreenHeight));

    public static bool IsTablet => false;

    public static bool IsSmallDevice => ScreenHeight / Dpi < 600;

    private static float TwoDecimals(float value) => MathF.Round(value, 2, MidpointRounding.AwayFromZero);
}
