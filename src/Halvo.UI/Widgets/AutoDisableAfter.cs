using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Widgets;

/// <summary>Deactivates its object a while after being enabled, unless it is disabled first.</summary>
public sealed class AutoDisableAfter : Component
{
    public float delay { get; set; }

    protected override void OnEnable() => StartTask(CountDown());

    protected override void OnDisable() => StopAllTasks();

    private IEnumerable<Wait> CountDown()
    {
        yield return Wait.Seconds(delay);
        SceneObject.SetActive(false);
    }
}
