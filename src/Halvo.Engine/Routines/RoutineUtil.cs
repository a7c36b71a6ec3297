/*
 * Gives callers timers without a component of their own. Each call adds a fresh Routine to the
 * object that holds this component, then hands its arguments to that routine's method of the same
 * name; the shorter Schedule forms fill in defaults first.
 */
using Halvo.Engine.Scenes;
using static Halvo.Engine.Routines.Routine;

namespace Halvo.Engine.Routines;

/// <summary>Starts <see cref="Routine"/>s that end with the scene.</summary>
public sealed class RoutineUtil : MonoInstance<RoutineUtil>
{
    public Routine Do(int round, RoutineCallback callback) => NewRoutine().Do(round, callback);

    public Routine Wait(float seconds, RoutineCallback callback) => NewRoutine().Wait(seconds, callback);

    public Routine Wait(Wait instruction, RoutineCallback callback) => NewRoutine().Wait(instruction, callback);

    public Routine Schedule(float delay, float interval, int count, RoutineCallback callback) =>
        NewRoutine().Schedule(delay, interval, count, callback);

    /// <summary>
    /// An int as second argument picks this overload: Schedule(1, 2, callback) calls twice, a
    /// second apart, while Schedule(1, 2f, callback) delays one second and repeats every two. A
    /// delay of 0 still waits a frame, unlike Do.
    /// </summary>
    public Routine Schedule(float interval, int count, RoutineCallback callback) => Schedule(0, interval, count, callback);

    public Routine Schedule(float delay, float interval, RoutineCallback callback) => Schedule(delay, interval, 0, callback);

    public Routine Schedule(float interval, RoutineCallback callback) => Schedule(0, interval, 0, callback);

    private Routine NewRoutine() => SceneObject.Add(new Routine());
}
