/*
 * Copies the bounds of one control onto another through canvas position and size. Each trigger,
 * whether creation, enabling, start or update, ends in Match, and the mode decides which of them
 * count besides enabling.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Widgets.Layout;

/// <summary>Gives a control on a canvas the place and size of another, with some room around it.</summary>
public sealed class MatchRectTransform(Control selfRect, Control rectToMatch) : Component
{
    /// <summary>
    /// Source bounds at the last match, kept without padding so that OnUpdate can compare them
    /// directly with the current ones.
    /// </summary>
    private Rect matched;

    public enum MatchWhen
    {
        OnSourceTransformDirty,
        EveryUpdate,
        OnStart,
        OnAwake,
    }

    public enum MatchWhat
    {
        WidthHeight,
        Width,
        Height,
    }

    /// <summary>Whatever the mode, it also matches each time it is enabled.</summary>
    public MatchWhen mode { get; init; }

    public MatchWhat matchWhat { get; init; }

    public double paddingX { get; init; }

    public double paddingY { get; init; }

    public void Match()
    {
        matched = rectToMatch.Bounds;
        // Padding goes on both sides: x 100 and width 50 with paddingX 10 give x 90 and width 70.
        var area = matched.Inflate(new Thickness(paddingX, paddingY));
        // Width alone leaves top and height untouched, and Height alone leaves left and width.
        if (matchWhat != MatchWhat.Height)
            (selfRect[Canvas.LeftProperty], selfRect.Width) = (area.X, area.Width);
        if (matchWhat != MatchWhat.Width)
            (selfRect[Canvas.TopProperty], selfRect.Height) = (area.Y, area.Height);
    }

    protected override void OnCreate() => MatchIf(mode == MatchWhen.OnAwake);

    protected override void OnEnable() => Match();

    protected override void OnStart() => MatchIf(mode == MatchWhen.OnStart);

    protected override void OnUpdate() =>
        MatchIf(mode == MatchWhen.EveryUpdate || (mode == MatchWhen.OnSourceTransformDirty && rectToMatch.Bounds != matched));

    private void MatchIf(bool isDue)
    {
        if (isDue)
            Match();
    }
}
