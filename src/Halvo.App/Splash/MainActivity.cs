using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.App.Splash;

/// <summary>All there is in the Main scene, which only passes on to the home page.</summary>
public sealed class MainActivity : Component
{
    public static void Build(SceneObject scene) => scene.AddChild(new MainActivity());

    protected override void OnStart()
    {
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(true);
        SceneManager.Load(nameof(Scene.Home));
    }
}
