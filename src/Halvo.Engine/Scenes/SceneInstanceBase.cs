/*
 * Finds or builds a fader when the component starts, uncovers the scene with it, and runs OnInit
 * at the end of that frame. Showing and hiding both go through Fade, where isFading lets one fade
 * run at a time. Separately, SetEscapeKey stores an action and keeps one polling task alive that
 * runs it when Escape is released.
 */
using Halvo.Engine.Assets;
using Halvo.Engine.Inputs;
using Halvo.Engine.Routines;
using Halvo.Engine.Tweening;

namespace Halvo.Engine.Scenes;

/// <summary>A base for a scene's main component: it fades the scene in and out, and can answer the Escape key.</summary>
public abstract class SceneInstanceBase<T> : MonoInstance<T> where T : SceneInstanceBase<T>
{
    public const float FADER_SHOW_TIME = 0.5f;
    public const float FADER_HIDE_TIME = 0.5f;

    /// <summary>
    /// Null until OnStart has run; before that CanFade is false and fade requests do nothing.
    /// </summary>
    private SceneObject? sceneFader;
    private Action? escapeKeyAction;
    private FrameTask? escapePolling;

    /// <summary>
    /// When false, the opening fade takes zero seconds, so the fader is still hidden, only without
    /// animation.
    /// </summary>
    public bool isFadeInScene { get; init; } = true;

    /// <summary>A bundled template whose first child is the fader. It is used when no object has the tag.</summary>
    public string sceneFaderTemplatePath { get; init; } = SceneFader.TemplatePath;

    public string sceneFaderTag { get; init; } = SceneFader.Tag;

    public bool isFading { get; private set; }

    public bool CanFade() => !isFading && sceneFader.IsNotDestroyed();

    public void ShowSceneFader(Action? callback) => ShowSceneFader(isAnimate: true, callback);

    /// <summary>Covers the scene. While another fade runs, nothing happens and the callback is dropped.</summary>
    public void ShowSceneFader(bool isAnimate, Action? callback) => Fade(1, isAnimate ? FADER_SHOW_TIME : 0, callback);

    public void HideSceneFader() => HideSceneFader(isFadeInScene);

    /// <summary>
    /// The fader is switched off only after the fade has ended; Fade switches it on again before
    /// the next one.
    /// </summary>
    public void HideSceneFader(bool isAnimate) => Fade(0, isAnimate ? FADER_HIDE_TIME : 0, () => sceneFader?.SetActive(false));

    public void SetEscapeKey(Action? action)
    {
        escapeKeyAction = action;
        Log.Debug($"SetEscapeKey :: {action}");
        // The task reads escapeKeyAction at each key release, so a new action needs no new task
        // while one is running.
        if (escapePolling is not { IsDone: false })
            escapePolling = StartTask(UpdateBackButton());
    }

    public virtual void OnPause() { }

    public virtual void OnResume() { }

    /// <summary>Runs at the end of the component's first frame.</summary>
    protected virtual void OnInit() { }

    protected override void OnStart()
    {
        sceneFader = CreateSceneFader();
        HideSceneFader();
        // The routine lives on RoutineUtil's object and outlasts this component, hence the IfAlive
        // check.
        RoutineUtil.Instance.Wait(Wait.EndOfFrame, _ => IfAlive(OnInit));
    }

    private SceneObject CreateSceneFader()
    {
        // The search covers active objects only; an inactive tagged fader is passed over and the
        // template is built instead.
        if (SceneManager.FindWithTag(sceneFaderTag) is { } tagged)
            return tagged;

        try
        {
            var template = AssetService.Current.Bundled.Find<Template>(sceneFaderTemplatePath) ??
                           throw new KeyNotFoundException($"Nothing is bundled at \"{sceneFaderTemplatePath}\".");
            // A template without children fails here too, and surfaces as the same
            // SceneFaderMissingException.
            return SceneObjectUtil.Instance.AddChild(new SceneObject("FaderRoot"), template, false).Children[0];
        }
        catch (Exception failure)
        {
            throw new SceneFaderMissingException(failure);
        }
    }

    private void Fade(float alpha, float seconds, Action? afterwards)
    {
        if (sceneFader is null || !CanFade())
            return;

        isFading = true;
        sceneFader.SetActive(true);
        var tween = TweenAlphaVorn.Begin(sceneFader, seconds, alpha, 0);
        tween.method = VornTweener.Method.EaseInOut;
        // With zero seconds the callback has already run when Fade returns.
        if (seconds > 0)
            tween.AddOnFinished(Finish, oneShot: true);
        else
            Finish();

        void Finish()
        {
            // Cleared before the callback, so that the callback can start the next fade, such as
            // hiding again after a show.
            isFading = false;
            afterwards?.Invoke();
        }
    }

    private IEnumerable<Wait> UpdateBackButton()
    {
        // The first step runs inside SetEscapeKey. Waiting a frame keeps the key release that led
        // to that call from also triggering the new action.
        yield return Wait.NextFrame;
        while (true)
        {
            // Every pass, including one cut short by continue, comes back to this wait, so the
            // endless loop yields each time.
            yield return Wait.EndOfFrame;
            if (!Input.GetKeyUp(ConsoleKey.Escape))
                continue;

            Log.Debug($"UpdateBackButton :: Escape : {escapeKeyAction}");
            Log.Guard(escapeKeyAction);
        }
    }
}
