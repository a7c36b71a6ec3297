using Avalonia.Controls;
using Halvo.UI.Bridge;

namespace Halvo.UI.Widgets.Preview;

/// <summary>The two buttons over a full-screen view of glass. The page applies what they ask for.</summary>
public sealed partial class FullScreenPreviewPanel : UserControl
{
    public FullScreenPreviewPanel()
    {
        InitializeComponent();
        swapButton.OnClick(SwapCameraClicked);
        zoom.ZoomLevelChanged += level => onZoomLevelChanged?.Invoke(level);
    }

    public Action? onSwapCamera { get; set; }

    /// <summary>Told the level when the panel is first seen, and then each change.</summary>
    public Action<float>? onZoomLevelChanged { get; set; }

    /// <summary>Hide it for a panel without zoom.</summary>
    public FullScreenReflectionZoomButton zoomButton => zoom;

    public void SwapCameraClicked() => onSwapCamera?.Invoke();
}
