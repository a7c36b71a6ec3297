/*
 * Keeps the activities that were left in a bounded stack, which the navigation controller fills
 * and GoBack pops. The controller also reads the stack's count to decide whether Escape means a
 * step back. Every update rewrites the debug text from the stack, so the list on screen needs no
 * notice of a change.
 */
using System.Text;
using Avalonia.Controls;
using Halvo.App.Navigation;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.Engine.Utilities;

namespace Halvo.Tools.TestScenes;

/// <summary>Remembers the last activities left, so that the test can step back through them.</summary>
public sealed class ActivityBacktracker : Component
{
    public const int MAX_BACK_STEP = 10;

    public required TextBlock debugText { get; init; }

    public required NavigationBarTestController navigation { get; init; }

    public FixedSizeStack<Activity> activityStack { get; } = new(MAX_BACK_STEP);

    /// <summary>The oldest step is forgotten once ten are held.</summary>
    public void RecordActivityChange(Activity activity) => activityStack.Push(activity);

    public void GoBack()
    {
        if (activityStack.Count == 0)
        {
            Log.Warning("no more activity in the stack!");
            return;
        }

        // Recording this step would push the activity being left, so that repeated calls would
        // swing between two activities and never empty the stack.
        navigation.ChangeToActivity(activityStack.Pop(), shouldRecordStep: false);
        Log.Info($"Go Back!!! {activityStack.Count}");
    }

    protected override void OnUpdate()
    {
        var text = new StringBuilder().Append(activityStack.Count).Append('\n');
        foreach (var activity in activityStack)
            text.Append(activity).Append('\n');
        debugText.Text = text.ToString();
    }
}
