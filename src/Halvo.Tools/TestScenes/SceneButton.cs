/*
 * Adds a chip button to a panel and, when pressed, loads the scene named by the button's content
 * at that moment, so ChangeText sets label and target together and must come before a press.
 */
using Avalonia.Controls;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;

namespace Halvo.Tools.TestScenes;

/// <summary>Opens the test scene that its label names.</summary>
public sealed class SceneButton : ViewComponent
{
    public SceneButton(Panel content) : base(Placed(new Button { Classes = { "chip" } }, content)) =>
        sceneNameText.OnClick(ChangeScene);

    public Button sceneNameText => (Button)Control;

    public void ChangeText(string text) => sceneNameText.Content = text;

    public void ChangeScene() => SceneManager.LoadAsync((string)sceneNameText.Content!);

    /// <summary>
    /// Static because it runs as an argument of the base constructor, before the instance can be
    /// used.
    /// </summary>
    private static Button Placed(Button button, Panel content)
    {
        content.Children.Add(button);
        return button;
    }
}
