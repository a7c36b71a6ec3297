using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Core.Timing;

/// <summary>A clock that can be set by the server's, and the countdowns that run on it.</summary>
public class TimeManager : MonoSingleton<TimeManager>
{
    public const float oneSecond = 1;

    private const float TickInterval = oneSecond / 10;

    private readonly List<TimeModel> timeModels = [];
    private GameManagerBase? gameManager;
    private TimeSpan deltaNowTimeSpan;

    /// <summary>The manager whose pause stops <see cref="deltaTime"/>.</summary>
    public static GameManagerBase? GameManager { get => Instance.gameManager; set => Instance.gameManager = value; }

    /// <summary>The corrected time at this frame's update.</summary>
    public DateTime Now { get; private set; } = Time.Now;

    public bool onReadyToCounter { get; set; } = true;

    public float deltaTime => gameManager is { IsGamePaused: true } ? 0 : Time.DeltaTime;

    public virtual void SetSafetyTime(DateTime now)
    {
        Now = now;
        deltaNowTimeSpan = Time.Now - now;
    }

    /// <summary>Milliseconds from 1970 to the device's local wall clock: neither UTC nor corrected.</summary>
    public double GetUnixTimeStamp() => (Time.Now - DateTime.UnixEpoch).TotalMilliseconds;

    public void AddTimeModel(TimeModel model)
    {
        timeModels.Add(model);
        model.onFinish += () => RemoveTimeModel(model);
    }

    public void AddTimeModelList(IEnumerable<TimeModel> models)
    {
        foreach (var model in models)
            AddTimeModel(model);
    }

    public void RemoveTimeModel(TimeModel model) => timeModels.Remove(model);

    public void ClearAllTimeModel() => timeModels.Clear();

    protected override void OnStart() => StartTask(Tick());

    protected override void OnUpdate() => Now = Time.Now - deltaNowTimeSpan;

    private IEnumerable<Wait> Tick()
    {
        while (true)
        {
            // Over a copy, because a model that finishes removes itself.
            if (onReadyToCounter)
                timeModels.ToList().ForEach(model => model.UpdateRemainingTime(Now));
            yield return Wait.Seconds(TickInterval);
        }
    }
}
