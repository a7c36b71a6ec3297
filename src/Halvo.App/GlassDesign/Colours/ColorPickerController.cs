/*
 * Lets the user choose a colour, its transparency and a pattern mode, and reports each change by
 * event. OpenPanel loads the current values without reporting them. After that, touches on the
 * wheel or square become angle, saturation and value, which UpdateColorHSV turns into a colour,
 * while the slider replaces only the alpha. Both paths store the colour, redraw the preview and
 * then tell the listeners. Two small classes follow: one paints the swatches and label for the
 * picker, the other offers fixed transparency levels.
 */
using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using static System.FormattableString;
using Color = Halvo.Engine.Graphics.Color;

namespace Halvo.App.GlassDesign.Colours;

/// <summary>
/// The colour of a Pixel or Norvel layer: a hue wheel round a saturation and value square, a transparency between 0.1 and
/// 0.5, and whether its pattern is tiled or stretched. Every change goes at once to the listeners.
/// </summary>
public sealed class ColorPickerController : Page<ColorPickerView>
{
    private bool isOpening;

    public ColorPickerController() : base(ViewLayer.Popup)
    {
        currentAlpha = maxLevelAlpha;
        (transparencySlider.Minimum, transparencySlider.Maximum) = (minLevelAlpha, maxLevelAlpha);
        // Set before the handler below is attached, so building the panel reports no change.
        transparencySlider.Value = maxLevelAlpha;
        transparencySlider.SmallChange = transparencySlider.LargeChange = 0.05;
        transparencySlider.ValueChanged += (_, change) =>
        {
            // Setting the slider to the colour being opened changes nothing.
            if (!isOpening)
                UpdateTransparency((float)change.NewValue);
        };
        View.wheel.PartTouched += (part, point) => UpdateColorBasedOnTouch(part, point);
        View.closeButton.OnClick(Hide);
        View.closeArea.Tapped += (_, _) => Hide();
        textureStretchModeButton.OnClick(OnTextureModeToggleClicked);
    }

    /// <summary>
    /// Made afresh at each read, which loses nothing, as it holds only the view.
    /// </summary>
    public ColorPreviewController colorPreviewController => new(View);

    public Avalonia.Controls.Slider transparencySlider => View.transparencySlider;

    public UI.Widgets.Choices.SpriteSwapToggleButton textureStretchModeButton => View.textureStretchModeButton;

    public event Action<Color>? onColorChange;

    public event Action<GraphicStretchMode>? onTextureModeChange;

    public float maxLevelAlpha { get; init; } = 0.5f;

    public float minLevelAlpha { get; init; } = 0.1f;

    public string? currentPointerEnterObject => View.wheel.pressedPart;

    /// <summary>Degrees: 180 + the angle from the left for a point above the centre, 180 − it below.</summary>
    public float currentAngle { get; private set; }

    public Color currentColor { get; private set; } = Color.White;

    public float currentAlpha { get; private set; }

    public GraphicStretchMode currentTextureMode { get; private set; }

    public float currentS { get; private set; } = 1;

    public float currentV { get; private set; } = 1;

    /// <summary>The opaque colour of a hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(double h, double s, double v, float alpha)
    {
        // Dropping the whole part makes the hue wrap, so 1 gives the same red as 0. The sixth of
        // the circle decides which channel leads: hue 0.25 gives sector 1.5, c = 1 and x = 0.5 at
        // full saturation and value, hence (0.5, 1, 0).
        var sector = (h - Math.Floor(h)) * 6;
        var c = v * s;
        var x = c * (1 - Math.Abs(sector % 2 - 1));
        var (r, g, b) = (int)sector switch
        {
            0 => (c, x, 0d),
            1 => (x, c, 0d),
            2 => (0d, c, x),
            3 => (0d, x, c),
            4 => (x, 0d, c),
            _ => (c, 0d, x),
        };
        // Raises all channels equally so that the largest equals v: with s = 0.5 and v = 0.8, c
        // and m are both 0.4, and the channels lie between 0.4 and 0.8.
        var m = v - c;
        return new Color((float)(r + m), (float)(g + m), (float)(b + m), alpha);
    }

    /// <summary>Six upper-case hexadecimal digits, RRGGBB, without the transparency.</summary>
    public static string ToHex(Color colour)
    {
        // Clamped first, so each channel fits two digits: 0.5 becomes 127.5, rounds to 128 and
        // prints as 80.
        static int Channel(float value) => (int)Math.Round(Math.Clamp(value, 0, 1) * 255);
        return Invariant($"{Channel(colour.R):X2}{Channel(colour.G):X2}{Channel(colour.B):X2}");
    }

    /// <summary>The wheel position of a point seen from the centre, in degrees; pointing right is 360, up 270.</summary>
    public static float ToAngle(Vector2 fromCentre)
    {
        var lengths = fromCentre.Length();
        // The angle to the left-pointing axis, from 0 to 180. A point at the centre has no
        // direction and counts as 0, which avoids a division by zero; the clamp keeps a cosine
        // rounded past 1 from making Acos return NaN.
        var a = lengths < 1e-15 ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(fromCentre, -Vector2.UnitX) / lengths, -1, 1)));
        return fromCentre.Y >= 0 ? 180 + a : 180 - a;
    }

    /// <summary>
    /// Takes the hue from the wheel itself, not from currentAngle, and neither redraws nor tells
    /// the listeners.
    /// </summary>
    public void Init() => currentColor = FromHsv(View.wheel.Hue, currentS, currentV, currentAlpha);

    public void OpenPanel(Color oldColor, GraphicStretchMode textureMode)
    {
        Show();
        colorPreviewController.SetPreviousColor(oldColor);
        (currentColor, currentAlpha) = (oldColor, oldColor.A);
        // The slider raises ValueChanged during the assignment, so the flag has to enclose just
        // that line. Without it, opening would report a change and replace an alpha outside the
        // slider's range with the clamped one.
        isOpening = true;
        transparencySlider.Value = Math.Clamp(oldColor.A, minLevelAlpha, maxLevelAlpha);
        isOpening = false;
        // Any other mode leaves the button as it was, but is still stored and reported back
        // unchanged by a toggle.
        if (textureMode is GraphicStretchMode.Tile or GraphicStretchMode.StretchKeepRatio)
            textureStretchModeButton.SetActiveState(textureMode == GraphicStretchMode.Tile);
        currentTextureMode = textureMode;
        ShowCurrent();
    }

    public void UpdateColorBasedOnTouch(string part, Avalonia.Vector fromCentre)
    {
        switch (part)
        {
            case ColorWheelView.WheelPart:
                ColorWheelHandler(new Vector2((float)fromCentre.X, (float)fromCentre.Y));
                break;
            case ColorWheelView.SquarePart:
                ColorRectangleHandler(fromCentre);
                break;
        }
    }

    public void ColorWheelHandler(Vector2 fromCentre)
    {
        currentAngle = ToAngle(fromCentre);
        View.wheel.Hue = CalculateHFromCurrentAngle();
        UpdateColorHSV(CalculateHFromCurrentAngle(), currentS, currentV);
    }

    /// <summary>A point of the square, clamped to its edges, gives the saturation from the left and the value from below.</summary>
    public void ColorRectangleHandler(Avalonia.Vector fromCentre)
    {
        var square = View.wheel.SquareRect;
        var (w, h) = (square.Width, square.Height);
        // Moves the origin from the centre to the edge: in a square 200 wide, 50 right of the
        // centre is x = 150 and saturation 0.75, and a drag to 130 stops at 200, saturation 1.
        var x = Math.Clamp(fromCentre.X + w / 2, 0, w);
        var y = Math.Clamp(fromCentre.Y + h / 2, 0, h);
        (currentS, currentV) = ((float)(x / w), (float)(y / h));
        (View.wheel.Saturation, View.wheel.Value) = (currentS, currentV);
        UpdateColorHSV(CalculateHFromCurrentAngle(), currentS, currentV);
    }

    /// <summary>
    /// The angle runs against the hue: right (360) is 0, up (270) 0.25, left (180) 0.5, down (90)
    /// 0.75. Before the first touch the angle is 0, which gives 1, and FromHsv wraps that to 0.
    /// </summary>
    public float CalculateHFromCurrentAngle() => 1 - currentAngle / 360;

    public void UpdateColorHSV(float h, float s, float v)
    {
        // The alpha comes from currentAlpha, so a new hue keeps the transparency chosen before.
        currentColor = FromHsv(h, s, v, currentAlpha);
        ShowCurrent();
        onColorChange?.Invoke(currentColor);
    }

    public void UpdateTransparency(float a)
    {
        // Only the alpha changes; red, green and blue stay exactly as opened or picked, with no
        // way round through hue and saturation.
        currentColor = currentColor with { A = a };
        currentAlpha = a;
        ShowCurrent();
        onColorChange?.Invoke(currentColor);
    }

    public void OnTextureModeToggleClicked()
    {
        currentTextureMode = currentTextureMode switch
        {
            GraphicStretchMode.Tile => GraphicStretchMode.StretchKeepRatio,
            GraphicStretchMode.StretchKeepRatio => GraphicStretchMode.Tile,
            var other => other,
        };
        textureStretchModeButton.SwapState();
        ShowStretchMode();
        onTextureModeChange?.Invoke(currentTextureMode);
    }

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.closeButton });

    private void ShowCurrent()
    {
        colorPreviewController.UpdateHEXText(ToHex(currentColor));
        colorPreviewController.UpdateColorImage(currentColor);
        ShowStretchMode();
    }

    /// <summary>
    /// Every mode but Tile is labelled as stretched.
    /// </summary>
    private void ShowStretchMode() => View.stretchModeText.Text = Texts.Get(currentTextureMode == GraphicStretchMode.Tile
        ? "design_pattern_tiled"
        : "design_pattern_stretched");
}

/// <summary>The swatches of the colour before and now, and the hexadecimal label.</summary>
public sealed class ColorPreviewController(ColorPickerView view)
{
    /// <summary>
    /// The picker calls this only on opening, so the old colour stays for comparison while the
    /// other swatch follows each change.
    /// </summary>
    public void SetPreviousColor(Color colour) => view.previousColorImage.Background = Brush(colour);

    public void UpdateHEXText(string text) => view.hexText.Text = text;

    public void UpdateColorImage(Color colour) => view.currentColorImage.Background = Brush(colour);

    /// <summary>
    /// FromArgb wants the alpha first. Clamping before the cast keeps a channel such as 1.2 at 255,
    /// where it would otherwise not fit a byte.
    /// </summary>
    private static Avalonia.Media.SolidColorBrush Brush(Color colour) => new(Avalonia.Media.Color.FromArgb(
        (byte)Math.Round(Math.Clamp(colour.A, 0, 1) * 255), (byte)Math.Round(Math.Clamp(colour.R, 0, 1) * 255),
        (byte)Math.Round(Math.Clamp(colour.G, 0, 1) * 255), (byte)Math.Round(Math.Clamp(colour.B, 0, 1) * 255)));
}

/// <summary>Three fixed transparencies, in per cent.</summary>
public sealed class TransparencyPickerController
{
    public int firstLevelAlpha { get; init; } = 50;

    public int secondLevelAlpha { get; init; } = 25;

    public int thirdLvelAlpha { get; init; } = 10;

    /// <summary>
    /// Carries whole per cent, such as 25, where the colour picker works with fractions from 0 to
    /// 1.
    /// </summary>
    public event Action<int>? updateTransparency;

    public void OnClickFirstTransparency() => updateTransparency?.Invoke(firstLevelAlpha);

    public void OnClickSecondTransparency() => updateTransparency?.Invoke(secondLevelAlpha);

    public void OnClickThirdTransparency() => updateTransparency?.Invoke(thirdLvelAlpha);
}
