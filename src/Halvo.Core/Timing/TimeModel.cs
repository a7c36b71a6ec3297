namespace Halvo.Core.Timing;

/// <summary>A countdown that finishes once; in its constructor, if its end has passed.</summary>
public sealed class TimeModel
{
    public TimeModel(DateTime endTime, DateTime now, Action? onFinish, Action? onChange)
    {
        this.endTime = endTime;
        this.onFinish = onFinish;
        this.onChange = onChange;
        UpdateRemainingTime(now);
    }

    public DateTime endTime { get; set; }

    public TimeSpan remainingTime { get; private set; }

    public Action? onFinish { get; set; }

    public Action? onChange { get; set; }

    public bool pause { get; private set; }

    public void Pause() => pause = true;

    public void Unpause() => pause = false;

    public void UpdateRemainingTime(DateTime now)
    {
        if (pause)
            return;

        remainingTime = endTime - now;
        CheckToCallOnChange();
        CheckToCallOnFinish();
    }

    public void CheckToCallOnChange() => onChange?.Invoke();

    public void CheckToCallOnFinish()
    {
        if (onFinish is null || remainingTime > TimeSpan.Zero)
            return;

        onFinish();
        onFinish = null;
        onChange = null;
    }
}
