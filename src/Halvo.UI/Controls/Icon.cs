/*
 * Draws a named line icon, scaled from a 24-unit design to the wanted size. The names and path
 * data are read from the asset once, when the class is first used, and an icon's paths are parsed
 * only when it is first drawn. Render then looks the kind up and strokes its outlines with the
 * inherited text colour, over an optional fill.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Platform;

namespace Halvo.UI.Controls;

/// <summary>
/// A line icon from Assets/Icons/icons.txt in the colour of the text around it. scripts/add-icons.mjs adds more.
/// </summary>
public sealed class Icon : Control
{
    public static readonly StyledProperty<string?> KindProperty = AvaloniaProperty.Register<Icon, string?>(nameof(Kind));
    public static readonly StyledProperty<double> SizeProperty =
        AvaloniaProperty.Register<Icon, double>(nameof(Size), DesignSize);
    public static readonly StyledProperty<IBrush?> FillProperty = AvaloniaProperty.Register<Icon, IBrush?>(nameof(Fill));
    public static readonly AttachedProperty<IBrush?> ForegroundProperty = TextElement.ForegroundProperty.AddOwner<Icon>();

    /// <summary>
    /// The side of the square in which the paths are drawn. At this size, the default, they are not
    /// scaled.
    /// </summary>
    private const double DesignSize = 24;

    private static readonly Dictionary<string, Lazy<Geometry[]>> Outlines = ReadTable();

    static Icon()
    {
        // The foreground is inherited from the surrounding text, so a change of colour there
        // redraws the icon too.
        AffectsRender<Icon>(KindProperty, FillProperty, ForegroundProperty);
        AffectsMeasure<Icon>(SizeProperty);
        HorizontalAlignmentProperty.OverrideDefaultValue<Icon>(HorizontalAlignment.Center);
        VerticalAlignmentProperty.OverrideDefaultValue<Icon>(VerticalAlignment.Center);
    }

    public string? Kind { get => GetValue(KindProperty); set => SetValue(KindProperty, value); }

    public double Size { get => GetValue(SizeProperty); set => SetValue(SizeProperty, value); }

    /// <summary>Fills the outline, for the "on" state of a toggle.</summary>
    public IBrush? Fill { get => GetValue(FillProperty); set => SetValue(FillProperty, value); }

    public IBrush? Foreground { get => GetValue(ForegroundProperty); set => SetValue(ForegroundProperty, value); }

    public override void Render(DrawingContext context)
    {
        if (Kind is null)
            return;

        // The width is in design units and grows with the icon: at size 48 the stroke is 3.5 wide.
        var pen = new Pen(Foreground, 1.75, lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round);
        using var scale = context.PushTransform(Matrix.CreateScale(Size / DesignSize, Size / DesignSize));
        // A kind that the table lacks throws KeyNotFoundException here; only null draws nothing.
        foreach (var outline in Outlines[Kind].Value)
            context.DrawGeometry(Fill, pen, outline);
    }

    protected override Size MeasureOverride(Size availableSize) => new(Size, Size);

    /// <summary>
    /// A line reads "name: path | path". Reading stops at the end of the file or at the first line
    /// that does not split into exactly two parts, so a blank line would hide the icons after it.
    /// When a name occurs twice, the later line wins.
    /// </summary>
    private static Dictionary<string, Lazy<Geometry[]>> ReadTable()
    {
        using var reader = new StreamReader(AssetLoader.Open(new Uri("avares://Halvo.UI/Assets/Icons/icons.txt")));
        Dictionary<string, Lazy<Geometry[]>> outlines = [];
        while (reader.ReadLine()?.Split(": ") is [var name, var paths])
            outlines[name] = new Lazy<Geometry[]>(() => [.. paths.Split(" | ").Select(Geometry.Parse)]);
        return outlines;
    }
}
