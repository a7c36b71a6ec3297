using Avalonia.Controls;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.App.AreaDesign.AR;

/// <summary>
/// The simple room's size tutorial: a pane that grows to its size over and over until "Enter the size" is tapped. It does not give
/// way to the size sheet by itself, for the sheet would then open under a tap that was meant for the button, and close.
/// </summary>
public sealed class ARSimpleTutorialController : Component
{
    private const float GrowSeconds = 2.2f;

    public ARDesignSimpleUIController? arSimpleDesignController { get; set; }

    /// <summary>The drawn pane that grows.</summary>
    public required Border glass { get; init; }

    public void Play()
    {
        StopAllTasks();
        StartTask(Grow());
    }

    public void Stop() => StopAllTasks();

    /// <summary>Raised when the animation has ended.</summary>
    public void AnimationEndingCallback()
    {
        if (arSimpleDesignController is not { } layer)
            return;

        layer.enableSimpleTutorial = false;
        layer.SetUIState(ARDesignUIController.UIState.EnteringHeight);
    }

    private IEnumerable<Wait> Grow()
    {
        while (true)
        {
            for (var elapsed = 0f; elapsed < GrowSeconds; elapsed += Time.DeltaTime)
            {
                var share = Math.Min(elapsed / (GrowSeconds * 0.7f), 1);
                var eased = 1 - (1 - share) * (1 - share);
                (glass.Width, glass.Height) = (40 + 120 * eased, 30 + 58 * eased);
                yield return Wait.NextFrame;
            }
        }
    }
}
