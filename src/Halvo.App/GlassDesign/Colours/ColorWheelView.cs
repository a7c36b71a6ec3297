using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;

namespace Halvo.App.GlassDesign.Colours;

/// <summary>
/// A ring of hues round a square of saturation (left to right) and value (bottom to top). The part that a press starts on
/// keeps the drag, wherever the pointer goes.
/// </summary>
public sealed class ColorWheelView : Control
{
    public const string WheelPart = "ColorWheel";
    public const string SquarePart = "Saturation";

    private const double RingShare = 0.17;
    private const int Segments = 180;

    private DrawingGroup? ring;
    private Size ringSize;

    public ColorWheelView() => (Width, Height, Cursor) = (240, 240, new Cursor(StandardCursorType.Cross));

    /// <summary>The part pressed, with the pointer's position from the wheel's centre (y up), for a press and each drag step.</summary>
    public event Action<string, Vector>? PartTouched;

    public double Hue { get; set => SetAndRedraw(ref field, value); }

    public double Saturation { get; set => SetAndRedraw(ref field, value); } = 1;

    public double Value { get; set => SetAndRedraw(ref field, value); } = 1;

    public string? pressedPart { get; private set; }

    private Point Centre => new(Bounds.Width / 2, Bounds.Height / 2);

    private double Outer => Math.Min(Bounds.Width, Bounds.Height) / 2;

    private double Inner => Outer * (1 - RingShare);

    /// <summary>The square inside the ring, with a little air.</summary>
    public Rect SquareRect
    {
        get
        {
            var half = Inner * 0.66;
            return new Rect(Centre.X - half, Centre.Y - half, 2 * half, 2 * half);
        }
    }

    /// <summary>Which part lies under a point of the control: the ring, the square, or none.</summary>
    public string? PartAt(Point point)
    {
        var distance = Point.Distance(point, Centre);
        if (distance >= Inner - 2 && distance <= Outer + 2)
            return WheelPart;
        return SquareRect.Contains(point) ? SquarePart : null;
    }

    /// <summary>A point of the control as seen from the wheel's centre, with y pointing up.</summary>
    public Vector FromCentre(Point point) => new(point.X - Centre.X, Centre.Y - point.Y);

    public override void Render(DrawingContext context)
    {
        if (ring is null || ringSize != Bounds.Size)
            (ring, ringSize) = (DrawRing(), Bounds.Size);
        ring.Draw(context);

        var square = SquareRect;
        var pure = ColorPickerController.FromHsv(Hue, 1, 1, 1);
        context.FillRectangle(new LinearGradientBrush
        {
            StartPoint = new RelativePoint(0, 0, RelativeUnit.Relative),
            EndPoint = new RelativePoint(1, 0, RelativeUnit.Relative),
            GradientStops = { new GradientStop(Colors.White, 0), new GradientStop(ToAvalonia(pure), 1) },
        }, square, 6);
        context.FillRectangle(new LinearGradientBrush
        {
            StartPoint = new RelativePoint(0, 0, RelativeUnit.Relative),
            EndPoint = new RelativePoint(0, 1, RelativeUnit.Relative),
            GradientStops = { new GradientStop(Color.FromArgb(0, 0, 0, 0), 0), new GradientStop(Colors.Black, 1) },
        }, square, 6);

        // The markers: a ring on the hue, a ring on the saturation and value.
        var angle = Hue * 2 * Math.PI;
        var middle = (Inner + Outer) / 2;
        var onRing = new Point(Centre.X + middle * Math.Cos(angle), Centre.Y - middle * Math.Sin(angle));
        var onSquare = new Point(square.X + Saturation * square.Width, square.Bottom - Value * square.Height);
        foreach (var marker in new[] { onRing, onSquare })
        {
            context.DrawEllipse(null, new Pen(Brushes.White, 3), marker, 8, 8);
            context.DrawEllipse(null, new Pen(new SolidColorBrush(Color.FromArgb(120, 0, 0, 0)), 1), marker, 9.5, 9.5);
        }
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        base.OnPointerPressed(e);
        var point = e.GetPosition(this);
        pressedPart = PartAt(point);
        if (pressedPart is null)
            return;

        e.Pointer.Capture(this);
        e.Handled = true;
        PartTouched?.Invoke(pressedPart, FromCentre(point));
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        base.OnPointerMoved(e);
        if (pressedPart is not null && e.GetCurrentPoint(this).Properties.IsLeftButtonPressed)
            PartTouched?.Invoke(pressedPart, FromCentre(e.GetPosition(this)));
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        pressedPart = null;
        e.Pointer.Capture(null);
    }

    private static Color ToAvalonia(Halvo.Engine.Graphics.Color colour) =>
        Color.FromRgb((byte)Math.Round(colour.R * 255), (byte)Math.Round(colour.G * 255), (byte)Math.Round(colour.B * 255));

    private void SetAndRedraw(ref double field, double value)
    {
        field = value;
        InvalidateVisual();
    }

    private DrawingGroup DrawRing()
    {
        var group = new DrawingGroup();
        var (centre, outer, inner) = (Centre, Outer, Inner);
        for (var segment = 0; segment < Segments; segment++)
        {
            // Counter-clockwise from the right, as the hue runs; a sliver of overlap hides the seams.
            var (from, to) = (segment * 2 * Math.PI / Segments, (segment + 1.3) * 2 * Math.PI / Segments);
            Point At(double radius, double angle) => new(centre.X + radius * Math.Cos(angle), centre.Y - radius * Math.Sin(angle));
            var wedge = new StreamGeometry();
            using (var pen = wedge.Open())
            {
                pen.BeginFigure(At(inner, from), true);
                pen.LineTo(At(outer, from));
                pen.LineTo(At(outer, to));
                pen.LineTo(At(inner, to));
                pen.EndFigure(true);
            }

            var colour = ColorPickerController.FromHsv((double)segment / Segments, 1, 1, 1);
            group.Children.Add(new GeometryDrawing { Geometry = wedge, Brush = new SolidColorBrush(ToAvalonia(colour)) });
        }

        return group;
    }
}
