using Halvo.Engine.Scenes;

namespace Halvo.Engine.Routines;

/// <summary>Holds the running tasks and resumes them in the order in which they began.</summary>
internal sealed class TaskRunner
{
    private readonly List<FrameTask> tasks = [];

    public FrameTask Start(Component owner, IEnumerable<Wait> steps)
    {
        var task = new FrameTask(owner, steps);
        if (task.IsDone)
            return task;

        tasks.Add(task);
        task.Advance();
        return task;
    }

    public void StopAll(Component owner)
    {
        foreach (var task in tasks.Where(task => task.Owner == owner))
            task.Stop();
    }

    public void Resume(bool endOfFrame)
    {
        var anyEnded = false;
        for (int i = 0, count = tasks.Count; i < count; i++)
            anyEnded |= tasks[i].TryResume(endOfFrame);

        // A task that waits for a younger one has had its turn before that one ended.
        while (anyEnded)
        {
            anyEnded = false;
            for (int i = 0, count = tasks.Count; i < count; i++)
                anyEnded |= tasks[i].TryResume(endOfFrame: false);
        }

        ReleaseEnded();
    }

    public void ReleaseEnded()
    {
        var ended = tasks.FindAll(task => task.IsDone);
        tasks.RemoveAll(task => task.IsDone);
        ended.ForEach(task => task.Release());
    }
}
