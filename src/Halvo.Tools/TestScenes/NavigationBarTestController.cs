using Halvo.App.Navigation;
using Halvo.Engine;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.TestScenes;

/// <summary>Changes between activities and steps back through them with Escape, as the navigator bar would.</summary>
public sealed class NavigationBarTestController : Component
{
    private long escapeFrame = -1;

    /// <summary>The one made last.</summary>
    public static NavigationBarTestController? Instance
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public ActivityBacktracker backtracker { get; set; } = null!;

    public Activity? startActivity { get; init; }

    public Activity? currentActivity { get; private set; }

    /// <summary>Escape stepped back in this frame, so it means nothing more.</summary>
    public bool TookEscapeThisFrame => escapeFrame == Time.FrameCount;

    /// <summary>Does nothing for the activity already current. No step is recorded while none is current.</summary>
    public void ChangeToActivity(Activity targetActivity, bool shouldRecordStep)
    {
        if (targetActivity == currentActivity)
            return;

        Log.Info($"attempting to change to: {targetActivity.SceneObject.Name}");
        targetActivity.Init();
        if (shouldRecordStep && currentActivity is not null)
            backtracker.RecordActivityChange(currentActivity);
        currentActivity = targetActivity;
    }

    public void GoBack() => backtracker.GoBack();

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        if (startActivity is not null)
            ChangeToActivity(startActivity, shouldRecordStep: false);
    }

    // With nothing left to undo, Escape is left to the scene selector.
    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(ConsoleKey.Escape) || backtracker.activityStack.Count == 0)
            return;

        escapeFrame = Time.FrameCount;
        GoBack();
    }
}
