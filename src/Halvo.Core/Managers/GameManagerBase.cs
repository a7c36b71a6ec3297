using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Core.Managers;

/// <summary>The framework's own scenes. The application's are listed by <c>Scene</c>.</summary>
public enum GameScene
{
    SplashScene = 0,
    MainMenu = 1,
    GameplayScene = 2,
    Drovik = 3,
    Selvane = 4,
    Kormath = 5,
}

/// <summary>The base of the managers that live under the root object for the whole run.</summary>
public class GameManagerBase : Component
{
    public bool IsGamePaused { get; set; }

    public GameScene currentScene { get; set; }

    public virtual void ChangeScence(GameScene scene)
    {
        currentScene = scene;
        SceneManager.Load(scene.ToString());
    }

    public virtual Operation ChangeScenceAsyn(GameScene scene)
    {
        currentScene = scene;
        return SceneManager.LoadAsync(scene.ToString());
    }

    public virtual Operation LoadAdditiveSceneAsyn(GameScene scene) =>
        SceneManager.LoadAsync(scene.ToString(), LoadMode.Additive);
}
