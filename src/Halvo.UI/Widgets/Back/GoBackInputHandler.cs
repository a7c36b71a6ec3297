using System.Numerics;
using Avalonia.Controls;
using Avalonia.VisualTree;
using Halvo.Engine;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;

namespace Halvo.UI.Widgets.Back;

/// <summary>Turns Escape, and a quick swipe from the left edge, into a press of the scene's innermost back button.</summary>
public sealed class GoBackInputHandler : Component
{
    private readonly List<PopupPanalCloseArea> openPopups = [];
    private double startSwipeTime;
    private Vector2 startPosition;
    private bool inSwipeArea;

    /// <summary>Deepest panel first.</summary>
    public List<Button> backButtons { get; init; } = [];

    /// <summary>No wider than the page's margin, so that selecting text with the mouse is never taken for a swipe.</summary>
    public float swipeAreaWidthScreenPercent { get; init; } = 0.035f;

    public float swipeDistanceThresholdScreenPercent { get; init; } = 0.2f;

    public float swipeTimeThreshold { get; init; } = 0.6f;

    public float angleThreshold { get; init; } = 30;

    public bool allowAndroidBackButton { get; init; } = true;

    /// <summary>Whether back input reaches the page: never while a pop-up is open, whatever was written here.</summary>
    public bool allowBack { get => field && openPopups.Count == 0; set; } = true;

    private float swipeAreaWidth => swipeAreaWidthScreenPercent * Screen.Width;

    private float swipeDistanceThreshold => swipeDistanceThresholdScreenPercent * Screen.Width;

    public Button? GetCurrentlyActiveBackButton() =>
        backButtons.Find(button => button.IsAttachedToVisualTree() && button.IsEffectivelyVisible);

    internal void PopupOpened(PopupPanalCloseArea popup) => openPopups.Add(popup);

    internal void PopupClosed(PopupPanalCloseArea popup) => openPopups.Remove(popup);

    protected override void OnUpdate()
    {
        var backKey = allowAndroidBackButton && Input.GetKeyDown(ConsoleKey.Escape);
        if (allowBack)
        {
            if (FollowSwipe() || backKey)
                Press(GetCurrentlyActiveBackButton());
        }
        else if (backKey)
        {
            Press(openPopups.LastOrDefault()?.closeButton);
        }
    }

    private static void Press(Button? button)
    {
        if (button is { IsEffectivelyEnabled: true })
            button.Press();
    }

    /// <summary>True in the frame in which a swipe that counts ends.</summary>
    private bool FollowSwipe()
    {
        if (Input.Touches is not [var touch])
            return false;

        if (touch.Phase == TouchPhase.Began && touch.Position.X <= swipeAreaWidth)
            (inSwipeArea, startSwipeTime, startPosition) = (true, Time.UnscaledElapsed, touch.Position);
        if (touch.Phase != TouchPhase.Ended || !inSwipeArea)
            return false;

        inSwipeArea = false;
        var swipe = touch.Position - startPosition;
        return swipe.Length() >= swipeDistanceThreshold
            && Time.UnscaledElapsed - startSwipeTime <= swipeTimeThreshold
            && MathF.Abs(float.RadiansToDegrees(MathF.Atan2(swipe.Y, swipe.X))) <= angleThreshold;
    }
}
