using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Halvo.UI.Widgets.Layers;

/// <summary>A thin bar drawn to a share of its length, from its start or from its end.</summary>
public sealed class FillLine : Control
{
    public static readonly StyledProperty<double> fillAmountProperty =
        AvaloniaProperty.Register<FillLine, double>(nameof(fillAmount));
    public static readonly StyledProperty<IBrush?> BrushProperty = AvaloniaProperty.Register<FillLine, IBrush?>(nameof(Brush));

    static FillLine() => AffectsRender<FillLine>(fillAmountProperty, BrushProperty);

    /// <summary>0 to 1.</summary>
    public double fillAmount { get => GetValue(fillAmountProperty); set => SetValue(fillAmountProperty, Math.Clamp(value, 0, 1)); }

    public IBrush? Brush { get => GetValue(BrushProperty); set => SetValue(BrushProperty, value); }

    /// <summary>Fills from the right end leftwards.</summary>
    public bool fromEnd { get; init; }

    public override void Render(DrawingContext context)
    {
        var length = Bounds.Width * fillAmount;
        if (length <= 0)
            return;

        var start = fromEnd ? Bounds.Width - length : 0;
        var radius = Bounds.Height / 2;
        context.DrawRectangle(Brush, null, new RoundedRect(new Rect(start, 0, length, Bounds.Height), radius));
    }
}
