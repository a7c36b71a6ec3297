using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tweening;

// Who hears that a run has ended.
public abstract partial class VornTweener
{
    private List<FinishCallback> onFinished = [];
    private List<FinishCallback> mTemp = [];

    /// <summary>The tween whose finish callbacks are running.</summary>
    public static VornTweener? current { get => Finishing.Tween; private set => Finishing.Tween = value; }

    /// <summary>The object whose <see cref="ITweenReceiver"/>s get <see cref="callWhenFinished"/> after the callbacks.</summary>
    public SceneObject? eventReceiver { get; set; }

    public string callWhenFinished { get; set; } = "";

    private static FinishSlot Finishing => World.Current.Shared<FinishSlot>();

    public void SetOnFinished(Action callback, bool oneShot = false) => onFinished = [new FinishCallback(callback, oneShot)];

    public void AddOnFinished(Action callback, bool oneShot = false)
    {
        if (!onFinished.Exists(known => known.Run == callback))
            onFinished.Add(new FinishCallback(callback, oneShot));
    }

    public void RemoveOnFinished(Action callback)
    {
        onFinished.RemoveAll(known => known.Run == callback);
        mTemp.RemoveAll(known => known.Run == callback);
    }

    private void ForgetListeners()
    {
        onFinished.Clear();
        mTemp.Clear();
        (eventReceiver, callWhenFinished) = (null, "");
    }

    private void AnnounceFinish()
    {
        if (current == this)
            return;

        var outer = current;
        current = this;
        RunCallbacks();
        if (callWhenFinished.Length > 0)
        {
            foreach (var receiver in eventReceiver?.Components.OfType<ITweenReceiver>().ToList() ?? [])
                Log.Guard(() => receiver.OnTweenMessage(callWhenFinished, this));
        }

        current = outer;
    }

    // The list is set aside while it runs, because a callback may add to it, remove from it, or begin another run.
    private void RunCallbacks()
    {
        (mTemp, onFinished) = (onFinished, []);
        foreach (var callback in mTemp.ToList().Where(mTemp.Contains))
            Log.Guard(callback.Run);
        foreach (var callback in mTemp.Where(callback => !callback.OneShot))
            AddOnFinished(callback.Run);
        mTemp.Clear();
    }

    private sealed record FinishCallback(Action Run, bool OneShot);

    private sealed class FinishSlot
    {
        public VornTweener? Tween;
    }
}
