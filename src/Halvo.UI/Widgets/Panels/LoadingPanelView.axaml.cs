using Avalonia.Controls;
using Avalonia.Media;
using Halvo.UI.Theme;

namespace Halvo.UI.Widgets.Panels;

/// <summary>Lies over what must wait, and takes its taps while visible.</summary>
public sealed partial class LoadingPanelView : UserControl
{
    public LoadingPanelView()
    {
        InitializeComponent();
        color = EffectColor.Blue;
    }

    public enum EffectColor
    {
        /// <summary>On a light veil, for pages.</summary>
        Blue,

        /// <summary>On a dark one, for pictures.</summary>
        White,
    }

    public Color blueColor { get; } = Palette.Brush("Navy").Color;

    public Color whiteColor { get; } = Colors.White;

    public EffectColor color
    {
        get;
        set
        {
            field = value;
            var isWhite = value == EffectColor.White;
            loadingImage.Foreground = new SolidColorBrush(isWhite ? whiteColor : blueColor);
            this.Paint(BackgroundProperty, isWhite ? "Scrim" : "Mist");
        }
    }
}
