using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.VisualTree;

namespace Halvo.UI.Widgets.Preview;

/// <summary>Steps through the zoom levels of the reflection, and is back at its default each time it is shown.</summary>
public sealed class FullScreenReflectionZoomButton : Button
{
    private List<Visual> selfAndAncestors = [];
    private int currentZoomIndex;

    public event Action<float>? ZoomLevelChanged;

    public IReadOnlyList<float> zoomLevelAvailable { get; set; } = [1, 0.5f];

    public int defaultZoomIndex { get; set; }

    /// <summary>None until the button has been shown or <see cref="Init"/> has run.</summary>
    public float? ZoomLevel { get; private set; }

    protected override Type StyleKeyOverride => typeof(Button);

    public void Init()
    {
        if (ZoomLevel is null)
            GoTo(defaultZoomIndex);
    }

    public void ToggleZoom() => GoTo((currentZoomIndex + 1) % zoomLevelAvailable.Count);

    protected override void OnClick() => ToggleZoom();

    // The toolkit tells a control nothing when a panel around it is shown, so the button watches them all.
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        selfAndAncestors = [.. this.GetSelfAndVisualAncestors()];
        selfAndAncestors.ForEach(visual => visual.PropertyChanged += OnSurroundingsChanged);
        ResetIfShown();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        selfAndAncestors.ForEach(visual => visual.PropertyChanged -= OnSurroundingsChanged);
    }

    private void OnSurroundingsChanged(object? sender, AvaloniaPropertyChangedEventArgs change)
    {
        if (change.Property == IsVisibleProperty)
            ResetIfShown();
    }

    private void ResetIfShown()
    {
        if (selfAndAncestors.All(visual => visual.IsVisible))
            GoTo(defaultZoomIndex);
    }

    private void GoTo(int index)
    {
        currentZoomIndex = index;
        var level = zoomLevelAvailable[index];
        if (level == ZoomLevel)
            return;

        ZoomLevel = level;
        Content = string.Create(CultureInfo.InvariantCulture, $"x{level}");
        ZoomLevelChanged?.Invoke(level);
    }
}
