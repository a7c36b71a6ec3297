using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;
using Halvo.UI.Theme;

namespace Halvo.UI.Widgets.Layers;

/// <summary>
/// A row of numbered position dots joined by a line, one button a dot, for walking through layers or steps. Dots up to
/// the current one are highlighted, or filled once done; the orange line shows progress and the darker grey line how
/// far the user may go.
/// </summary>
public sealed class LayerIndexPanelView : Panel
{
    private const double TargetSize = 44;
    private const double LineThickness = 3;

    private readonly List<Border> dots = [];
    private readonly List<Button> buttons = [];
    private readonly List<DotLook> looks = [];
    private int dotCount;

    public LayerIndexPanelView()
    {
        (Height, MinWidth) = (TargetSize, 2 * TargetSize);
        Children.AddRange([lineGrey, lineGreyDarker, lineOrange]);
        DotCount = 5;
    }

    public delegate void OnLayerButtonClicked(int index);

    /// <summary>Raised when a dot is tapped, with its position.</summary>
    public event OnLayerButtonClicked? onLayerButtonClicked;

    /// <summary>The number of positions; at least two. Setting it builds the dots anew.</summary>
    public int DotCount
    {
        get => dotCount;
        set => Build(Math.Max(2, value));
    }

    /// <summary>Names each dot for assistive technology: a text key with one place for the position's number.</summary>
    public string DotNameKey { get; set; } = "layer_dot_name";

    public LayerIndexIconView? optionalIndexIconView { get; set; }

    public DotLook normalColor { get; set; } = DotLook.Normal;

    public DotLook highlightedColor { get; set; } = DotLook.Highlighted;

    public DotLook completedColor { get; set; } = DotLook.Completed;

    public FillLine lineOrange { get; } = new() { Brush = Palette.Brush("Accent") };

    /// <summary>The part of the row beyond reach.</summary>
    public FillLine lineGrey { get; } = new() { Brush = Palette.Brush("Hairline"), fromEnd = true, fillAmount = 1 };

    /// <summary>The part of the row within reach.</summary>
    public FillLine lineGreyDarker { get; } = new() { Brush = Palette.Brush("Outline") };

    public IReadOnlyList<Border> layerIndexDots => dots;

    public IReadOnlyList<Button> layerIndexButton => buttons;

    /// <summary>The position last made current.</summary>
    public int currentSelectedIndex { get; private set; }

    private int LastIndex => dots.Count - 1;

    /// <summary>Makes <paramref name="index"/> current; <paramref name="hasSelected"/> tells which positions are done.</summary>
    public void SetCurrentIndex(int index, bool[]? hasSelected)
    {
        currentSelectedIndex = index;
        bool IsDone(int position) => hasSelected is not null && position < hasSelected.Length && hasSelected[position];
        for (var dot = 0; dot < dots.Count; dot++)
            Paint(dot, dot > index ? normalColor : IsDone(dot) ? completedColor : highlightedColor);
        lineOrange.fillAmount = (double)index / LastIndex;
        optionalIndexIconView?.EvaluateSprite(index, IsDone(index));
    }

    /// <summary>Shows a finished sequence: positions up to <paramref name="index"/> done, the rest up to the limit open.</summary>
    public void SetCurrentIndexWithPreExistData(int index, int maxAllowIndex)
    {
        for (var dot = 0; dot < dots.Count; dot++)
            Paint(dot, dot <= index ? completedColor : dot <= maxAllowIndex ? highlightedColor : normalColor);
        lineOrange.fillAmount = (double)maxAllowIndex / LastIndex;
    }

    /// <summary>Lets the first <paramref name="maxCount"/> dots be tapped.</summary>
    public void SetMaximumLayerCount(int maxCount)
    {
        var reach = (double)(maxCount - 1) / LastIndex;
        lineGrey.fillAmount = 1 - reach;
        lineGreyDarker.fillAmount = reach;
        foreach (var (position, button) in buttons.Index())
            button.IsEnabled = position <= maxCount - 1;
    }

    public void SetCurrentIndexHasSelected(bool hasSelected)
    {
        optionalIndexIconView?.EvaluateSprite(currentSelectedIndex, hasSelected);
        if (currentSelectedIndex >= 0 && currentSelectedIndex < dots.Count)
            Paint(currentSelectedIndex, hasSelected ? completedColor : highlightedColor);
    }

    public void SetCurrentLayerText(string layerName, LayerSubType technique)
    {
        if (optionalIndexIconView is null)
        {
            Log.Warning("The layer dots have no icon view to show the layer in");
            return;
        }

        optionalIndexIconView.SetCurrentLayerInfo(layerName, technique);
    }

    /// <summary>The look the dot at <paramref name="position"/> was last given.</summary>
    public DotLook LookOf(int position) => looks[position];

    public void OnButtonClicked(int index) => onLayerButtonClicked?.Invoke(index);

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        foreach (var (position, button) in buttons.Index())
            AutomationProperties.SetName(button, Texts.Format(DotNameKey, position + 1));
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        foreach (var child in Children)
            child.Measure(new Size(TargetSize, TargetSize));
        var width = double.IsInfinity(availableSize.Width) ? dots.Count * TargetSize : availableSize.Width;
        return new Size(width, TargetSize);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var column = finalSize.Width / dots.Count;
        var middle = finalSize.Height / 2;
        var track = new Rect(column / 2, middle - LineThickness / 2, finalSize.Width - column, LineThickness);
        foreach (var line in new[] { lineGrey, lineGreyDarker, lineOrange })
            line.Arrange(track);
        foreach (var (position, button) in buttons.Index())
            button.Arrange(new Rect(column * (position + 0.5) - TargetSize / 2, middle - TargetSize / 2, TargetSize, TargetSize));
        return finalSize;
    }

    private void Build(int count)
    {
        Children.RemoveAll(buttons);
        (dotCount, currentSelectedIndex) = (count, 0);
        dots.Clear();
        buttons.Clear();
        looks.Clear();
        for (var position = 0; position < count; position++)
        {
            var dot = new Border { Classes = { "dot" }, Child = new TextLabel { Text = $"{position + 1}" } };
            var button = new Button { Classes = { "icon" }, Content = dot };
            var index = position;
            button.OnClick(() => OnButtonClicked(index));
            dots.Add(dot);
            buttons.Add(button);
            looks.Add(normalColor);
        }

        Children.AddRange(buttons);
        SetMaximumLayerCount(1);
        SetCurrentIndex(0, null);
    }

    private void Paint(int position, DotLook look)
    {
        var dot = dots[position];
        dot.Paint(Border.BackgroundProperty, look.Fill);
        dot.Paint(Border.BorderBrushProperty, look.Ring);
        dot.BorderThickness = new Thickness(look.RingWidth);
        ((TextLabel)dot.Child!).Paint(TextBlock.ForegroundProperty, look.Ink);
        looks[position] = look;
    }
}
