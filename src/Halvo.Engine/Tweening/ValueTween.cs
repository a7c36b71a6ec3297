namespace Halvo.Engine.Tweening;

/// <summary>A tween of one value from a start to an end.</summary>
public abstract class ValueTween<T>(T initial) : VornTweener
{
    public T from { get; set; } = initial;

    public T to { get; set; } = initial;

    /// <summary>Reads or applies the driven value directly.</summary>
    public abstract T value { get; set; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    protected void Aim(T start, T end)
    {
        (from, to) = (start, end);
        EndIfInstant();
    }
}
