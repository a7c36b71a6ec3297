using Halvo.Engine.Scenes;

namespace Halvo.Engine.Routines;

/// <summary>The time-out of one request, counted in game time.</summary>
public class TimeOutRunner : Component
{
    private double startTime;

    /// <summary>The seconds that were left when the count last started or stopped.</summary>
    public float remainTime { get; private set; }

    public bool isTimeOut { get; private set; }

    public bool isCount { get; private set; }

    public void StartCountTimeOut(float seconds)
    {
        remainTime = seconds;
        startTime = Time.Elapsed;
        StopAllTasks();
        StartTask(OnCountTimeOut());
    }

    public void StopCountTimeOut()
    {
        // A second stop must not take the same seconds off again.
        if (!isCount)
            return;

        isCount = false;
        remainTime -= (float)(Time.Elapsed - startTime);
        isTimeOut = remainTime < 0;
        StopAllTasks();
    }

    public void ResumeCountTimeOut()
    {
        if (!isCount && remainTime > 0)
            StartCountTimeOut(remainTime);
    }

    public virtual void Dispose() => StopAllTasks();

    private IEnumerable<Wait> OnCountTimeOut()
    {
        (isTimeOut, isCount) = (false, true);
        yield return Wait.Seconds(remainTime);
        (remainTime, isTimeOut, isCount) = (0, true, false);
    }
}
