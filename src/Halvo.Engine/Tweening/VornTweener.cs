using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tweening;

/// <summary>Runs a factor from 0 to 1 while it is enabled, and eases it. What the factor drives is up to the subclass.</summary>
public abstract partial class VornTweener : Component
{
    private const float PhysicsStep = 0.02f;

    private bool mStarted;
    private double mStartTime;
    private float mFactor;
    private bool isReversed;

    public enum Method
    {
        Linear = 0,
        EaseIn = 1,
        EaseOut = 2,
        EaseInOut = 3,
        BounceIn = 4,
        BounceOut = 5,
    }

    public enum Style
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    public Method method { get; set; }

    public Style style { get; set; }

    /// <summary>Applied after the easing.</summary>
    public AnimationCurve? animationCurve { get; set; } = AnimationCurve.Straight;

    public bool steeperCurves { get; set; }

    public bool ignoreTimeScale { get; set; } = true;

    /// <summary>Moves in fiftieths of a second of game time instead of frame by frame.</summary>
    public bool useFixedUpdate { get; set; }

    public float delay { get; set; }

    public float duration { get; set; } = 1;

    /// <summary><see cref="Begin{T}"/> takes over only a tween of group 0.</summary>
    public int tweenGroup { get; set; }

    public float tweenFactor { get => mFactor; set => mFactor = Math.Clamp(value, 0, 1); }

    /// <summary>The factor's change in a second.</summary>
    public float amountPerDelta => duration == 0 ? 1000 : direction / MathF.Abs(duration);

    public int direction => duration != 0 && isReversed ? -1 : 1;

    private bool UsesRealTime => ignoreTimeScale && !useFixedUpdate;

    /// <summary>Readies the object's tween of this kind for a fresh run, adding one if need be. Its easing is kept.</summary>
    public static T Begin<T>(SceneObject go, float duration, float delay = 0) where T : VornTweener, new()
    {
        var tween = go.Components.OfType<T>().FirstOrDefault(candidate => candidate.tweenGroup == 0) ?? go.Add(new T());
        (tween.mStarted, tween.mFactor, tween.isReversed) = (false, 0, false);
        (tween.duration, tween.delay) = (duration, delay);
        (tween.style, tween.animationCurve) = (Style.Once, AnimationCurve.Straight);
        tween.ForgetListeners();
        tween.Enabled = true;
        return tween;
    }

    public void Play() => Play(true);

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Goes on from the present factor, and takes its first step at once.</summary>
    public virtual void Play(bool forward)
    {
        isReversed = !forward;
        mStarted &= Enabled;
        Enabled = true;
        DoUpdate();
    }

    /// <summary>Jumps to where a run in the present direction begins.</summary>
    public void ResetToBeginning()
    {
        mStarted = false;
        mFactor = direction < 0 ? 1 : 0;
        Sample(mFactor, isFinished: false);
    }

    public void Toggle()
    {
        isReversed = mFactor > 0 && direction > 0;
        Enabled = true;
    }

    public void Sample(float factor, bool isFinished)
    {
        var eased = Easing.Apply(method, steeperCurves, Math.Clamp(factor, 0, 1));
        OnUpdate(animationCurve?.Evaluate(eased) ?? eased, isFinished);
    }

    public virtual void SetStartToCurrentValue() { }

    public virtual void SetEndToCurrentValue() { }

    /// <summary>Applies the eased factor, which a curve may have taken outside 0 to 1.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>The last step of every <c>Begin</c>: a run of no length ends here, without its finish callbacks.</summary>
    protected void EndIfInstant()
    {
        if (duration > 0)
            return;

        Sample(1, isFinished: true);
        Enabled = false;
    }

    protected override void OnStart() => DoUpdate();

    protected override void OnUpdate()
    {
        var steps = useFixedUpdate ? PhysicsStepsAt(Time.Elapsed) - PhysicsStepsAt(Time.Elapsed - Time.DeltaTime) : 1;
        for (; steps > 0 && Enabled; steps--)
            DoUpdate();
    }

    protected override void OnDisable() => mStarted = false;

    private static long PhysicsStepsAt(double seconds) => (long)(seconds / PhysicsStep);

    private void DoUpdate()
    {
        var now = UsesRealTime ? Time.UnscaledElapsed : Time.Elapsed;
        var seconds = UsesRealTime ? Time.UnscaledDeltaTime : useFixedUpdate ? PhysicsStep : Time.DeltaTime;
        if (!mStarted)
            (mStarted, mStartTime, seconds) = (true, now + delay, 0);
        if (now < mStartTime)
            return;

        mFactor += duration == 0 ? 1 : amountPerDelta * seconds;
        var hasOverrun = mFactor is < 0 or > 1;
        if (style == Style.Once && (hasOverrun || duration == 0))
        {
            tweenFactor = mFactor;
            Sample(mFactor, isFinished: true);
            Enabled = false;
            AnnounceFinish();
            return;
        }

        if (hasOverrun)
            Repeat();
        Sample(mFactor, isFinished: false);
    }

    private void Repeat()
    {
        mFactor = VornTweeningMath.Wrap01(mFactor);
        if (style == Style.PingPong)
            (mFactor, isReversed) = (1 - mFactor, !isReversed);
    }
}
