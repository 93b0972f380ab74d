using System.Collections;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Timing;

/// <summary>Holds the running tasks and resumes them at their points in the loop.</summary>
internal sealed class TaskRunner
{
    private readonly World world;
    private readonly List<ResumableTask> tasks = new();
    private readonly List<ResumableTask> ready = new();

    public TaskRunner(World world)
    {
        this.world = world;
    }

    public int RunningCount => tasks.Count(t => t.IsRunning);

    /// <summary>Runs <paramref name="routine"/> up to its first wait; an owner that is gone or inactive gets a task that never runs.</summary>
    public ResumableTask Start(Component owner, IEnumerator routine)
    {
        var task = new ResumableTask(owner, routine);
        if (owner.IsDestroyed || !owner.Object.ActiveInScene)
        {
            world.Log.Warning($"A task of {owner} was not started: its object is not active.");
            task.Stop();
            return task;
        }
        if (task.Advance(world))
        {
            tasks.Add(task);
        }
        return task;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].Owner == owner)
            {
                tasks[i].Stop();
            }
        }
    }

    public void ResumeAfterFixedTick() => Resume(static (t, w) => t.ReadyAfterFixedTick(w));

    public void ResumeInFrame() => Resume(static (t, w) => t.ReadyInFrame(w));

    private void Resume(Func<ResumableTask, World, bool> isReady)
    {
        ready.Clear();
        // By index: a wait's condition is game code and may start a task of its own.
        for (int i = 0; i < tasks.Count; i++)
        {
            ResumableTask t = tasks[i];
            if (t.IsRunning && isReady(t, world))
            {
                ready.Add(t);
            }
        }
        foreach (ResumableTask t in ready)
        {
            if (t.IsRunning)
            {
                t.Advance(world);
            }
        }
        tasks.RemoveAll(static t => !t.IsRunning);
    }
}
