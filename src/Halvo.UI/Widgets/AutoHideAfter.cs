/*
 * Deactivates its object when a countdown started on enabling runs out; AutoHide replaces that
 * countdown with one of another length.
 */
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Widgets;

/// <summary>Hides its object a while after each showing.</summary>
public sealed class AutoHideAfter : Component
{
    public float autoHideDelay { get; init; } = 5;

    /// <summary>Begins the countdown anew.</summary>
    public void AutoHide(float second)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        // An earlier countdown left running would hide the object before the new time is up.
        StopAllTasks();
        StartTask(CountDown(second));
    }

    protected override void OnEnable() => AutoHide(autoHideDelay);

    protected override void OnDisable() => StopAllTasks();

    private IEnumerable<Wait> CountDown(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SceneObject.SetActive(false);
    }
}
