/*
 * Wires a given button, on creation, to ask the navigation controller for one fixed activity with
 * recording on; a press for the activity already current changes nothing and records no step.
 */
using Avalonia.Controls;
using Halvo.App.Navigation;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;

namespace Halvo.Tools.TestScenes;

/// <summary>A button that opens its own activity, and records the step.</summary>
public sealed class ActivityChangerButton : Component
{
    public required Activity selfActivity { get; init; }

    public required NavigationBarTestController navigation { get; init; }

    public required Button button { get; init; }

    public void ChangeToSelf() => navigation.ChangeToActivity(selfActivity, shouldRecordStep: true);

    protected override void OnCreate() => button.OnClick(ChangeToSelf);
}
