/*
 * Draws a three-quarter circle that turns while the control is visible. LiveControl calls OnFrame
 * at the end of a frame, which works out the angle from the engine's unscaled clock and asks for a
 * redraw; Render then places the arc.
 */
using Avalonia;
using Avalonia.Controls.Documents;
using Avalonia.Layout;
using Avalonia.Media;
using Halvo.Engine;

namespace Halvo.UI.Controls;

/// <summary>The turning arc that says "wait".</summary>
public sealed class LoadingSpinner : LiveControl
{
    public static readonly AttachedProperty<IBrush?> ForegroundProperty =
        TextElement.ForegroundProperty.AddOwner<LoadingSpinner>();

    private const double TurnsPerSecond = 1.1;

    /// <summary>
    /// Runs clockwise from the top to the left about the origin, so that it can be rotated in
    /// place. With half the stroke it reaches 14.5 units out, inside the 16 that a 32-unit box
    /// leaves.
    /// </summary>
    private static readonly Geometry Arc = Geometry.Parse("M0,-13 A13,13 0 1 1 -13,0");

    private double angle;

    static LoadingSpinner()
    {
        WidthProperty.OverrideDefaultValue<LoadingSpinner>(32);
        HeightProperty.OverrideDefaultValue<LoadingSpinner>(32);
        HorizontalAlignmentProperty.OverrideDefaultValue<LoadingSpinner>(HorizontalAlignment.Center);
        VerticalAlignmentProperty.OverrideDefaultValue<LoadingSpinner>(VerticalAlignment.Center);
    }

    public IBrush? Foreground { get => GetValue(ForegroundProperty); set => SetValue(ForegroundProperty, value); }

    public override void Render(DrawingContext context)
    {
        var scale = Bounds.Width / 32;
        // The order matters: turn and scale about the origin, and only then move to the centre.
        using var placement = context.PushTransform(
            Matrix.CreateRotation(angle) * Matrix.CreateScale(scale, scale) *
            Matrix.CreateTranslation(Bounds.Width / 2, Bounds.Height / 2));
        context.DrawGeometry(null, new Pen(Foreground, 3, lineCap: PenLineCap.Round), Arc);
    }

    protected override void OnFrame()
    {
        if (Time.UnscaledDeltaTime == 0)
            return;

        // Taken from the elapsed time, not added up, so dropped frames do not slow the turning and
        // spinners stay in step.
        angle = Time.UnscaledElapsed * TurnsPerSecond * Math.Tau;
        InvalidateVisual();
    }
}
