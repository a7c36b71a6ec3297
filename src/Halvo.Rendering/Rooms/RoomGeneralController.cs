using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Rooms;

/// <summary>Sets a room's sky, moves between its camera stations, and renews its reflections after each move.</summary>
public sealed class RoomGeneralController : Component
{
    /// <summary>From a switch until the probes are drawn and the next switch is heard.</summary>
    public const float SwitchSeconds = 1.6f;

    /// <summary>The stations. The camera follows the one that is active.</summary>
    public required IReadOnlyList<SceneObject> camPos { get; init; }

    public required Material skybox { get; init; }

    /// <summary>What gets the sky.</summary>
    public required Surroundings Surroundings { get; init; }

    public required IReadOnlyList<ReflectionProbe> probs { get; init; }

    public CameraGlide? player { get; init; }

    public List<MirrorProbe> mirror { get; } = [];

    public int numchoose { get; set; }

    public bool isAnimationLock { get; private set; }

    public void NextCam() => ChangeCam(numchoose + 1);

    public void PrevCam() => ChangeCam(numchoose - 1);

    /// <summary>Wraps round at both ends. Does nothing while a switch is under way.</summary>
    public void ChangeCam(int num)
    {
        if (isAnimationLock)
            return;

        numchoose = num < 0 ? camPos.Count - 1 : num >= camPos.Count ? 0 : num;
        isAnimationLock = true;
        SignalCam();

        // A switch that was unlocked early must not unlock the next one.
        StopAllTasks();
        StartTask(FinishSwitch());
    }

    /// <summary>Draws every reflection again, now.</summary>
    public void UpdateProbe()
    {
        StopAllTasks();
        foreach (var probe in probs)
            probe.Render(PlaceOf(probe));
        isAnimationLock = false;
    }

    public void SignalCam()
    {
        foreach (var (index, station) in camPos.Index())
            station.SetActive(index == numchoose);
    }

    public void OnFinishCameraTransition(CameraGlide finished) => isAnimationLock = false;

    public void ProbeSwapPos(SceneObject campos) => mirror.ForEach(probe => probe.SetNewPosition(campos));

    protected override void OnStart()
    {
        Surroundings.Sky = skybox;
        mirror.AddRange(probs.Select(probe => probe.SceneObject.Get<MirrorProbe>()).OfType<MirrorProbe>());
        UpdateProbe();
    }

    /// <summary>
    /// Every probe is drawn a face a frame, lest the arrival stall, and the camera draws the room with a new reflection in a
    /// frame of its own. The room's own probe sees the same from every station but for the reflections in the glass, so it is
    /// drawn over its picture while the camera rests. The stations never move, so a mirror's probe shows what it drew at a
    /// station for as long as the room is unchanged.
    /// </summary>
    private IEnumerable<Wait> FinishSwitch()
    {
        var switched = Wait.Seconds(SwitchSeconds);
        yield return Wait.Seconds(CameraGlide.Seconds);
        foreach (var probe in probs.Except(Mirrors))
        {
            while (!probe.RenderOver())
                yield return Wait.NextFrame;
        }

        if (!switched.IsDone)
            yield return switched;
        isAnimationLock = false;

        foreach (var probe in Mirrors)
        {
            yield return Wait.NextFrame;
            while (!probe.Renew(numchoose))
                yield return Wait.NextFrame;
        }
    }

    private IEnumerable<ReflectionProbe> Mirrors => mirror.Select(probe => probe.SceneObject.Get<ReflectionProbe>()!);

    private object? PlaceOf(ReflectionProbe probe) => Mirrors.Contains(probe) ? numchoose : null;
}
