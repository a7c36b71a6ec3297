using Halvo.Engine;
using Halvo.Engine.Scenes;

namespace Halvo.App.Navigation;

/// <summary>The component that owns a scene's pages. Each scene has one.</summary>
public abstract class Activity : MonoInstance<Activity>
{
    /// <summary>Set by the subclass once its own set-up has run.</summary>
    public bool inited { get; protected set; }

    /// <summary>The name under which the page checks in with the server.</summary>
    public abstract string pageName { get; }

    public virtual void Init() => SceneObject.SetActive(true);

    /// <summary>Returns to the scene's first page.</summary>
    public virtual void ResetToHomePage() { }

    protected override void OnStart()
    {
        Time.TargetFrameRate = 60;
        Main.Instance.AnalyticManager.LoginToPage(pageName, wasPause: false);
        Init();
    }

    protected override void OnPausedChanged(bool paused)
    {
        if (!paused && inited)
            Main.Instance.AnalyticManager.LoginToPage(pageName, wasPause: true);
    }
}

/// <summary>A scene's activity, reached from its pages as <c>CatalogActivity.Instance</c> and the like.</summary>
public abstract class Activity<TScene> : Activity where TScene : Activity<TScene>
{
    /// <summary>
    /// The open scene's activity as its own class. Each scene has one activity, found through the one instance that all activities
    /// share, so this member can only hide that one: a page asks for its own scene's.
    /// </summary>
    public static new TScene Instance => (TScene)Activity.Instance;
}
