using Avalonia.Controls;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.TestScenes;

/// <summary>Lists the test scenes, and brings the developer back here with Escape from any of them.</summary>
public sealed class TestSceneSelectorController : Component
{
    public required Panel scrollViewContentParent { get; init; }

    /// <summary>The scenes of the build, the application's first one first.</summary>
    public required IReadOnlyList<string> buildScenes { get; init; }

    public List<string> sceneNames { get; } = [];

    protected override void OnStart()
    {
        // Each visit to the selector makes one more; the newest is the one to keep.
        foreach (var older in SceneManager.FindAll<TestSceneSelectorController>().Where(other => other != this).ToList())
            older.SceneObject.Destroy();
        SceneObject.KeepAcrossScenes();

        sceneNames.AddRange(buildScenes.Skip(1));
        var parent = SceneManager.ActiveScene;
        foreach (var name in sceneNames)
            parent.AddChild(new SceneButton(scrollViewContentParent)).ChangeText(name);
    }

    // After every update, so that a scene that uses Escape itself has had its turn.
    protected override void OnLateUpdate()
    {
        if (Input.GetKeyDown(ConsoleKey.Escape) && NavigationBarTestController.Instance?.TookEscapeThisFrame != true)
            SceneManager.LoadAsync(ToolScenes.TestScenes);
    }
}
