using System.Collections;

namespace Skyhop.Engine;

/// <summary>
/// A routine owned by a component that runs across frames, suspending on what it yields (see <see cref="Wait"/>).
/// It always resumes on the main thread, and ends when it finishes, when it is stopped, or when its owner
/// is destroyed or its owner's object leaves the active scene.
/// </summary>
public sealed class ResumableTask
{
    private readonly Stack<IEnumerator> stack = new();

    internal ResumableTask(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal object? Waiting { get; private set; }

    internal double ResumeAt { get; private set; }

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        Waiting = null;
    }

    /// <summary>Runs the routine up to its next wait; false once it has ended.</summary>
    internal bool Advance(World world)
    {
        while (IsRunning && stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                world.Log.Error($"Task of {Owner} failed: {e}");
                Stop();
                return false;
            }
            if (!IsRunning)
            {
                return false;
            }
            if (!more)
            {
                stack.Pop();
                continue;
            }
            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Waiting = yielded;
            if (yielded is Wait.SecondsWait seconds)
            {
                ResumeAt = world.Time.Time + seconds.Duration;
            }
            return true;
        }
        IsRunning = false;
        return false;
    }

    internal bool ReadyInFrame(World world) => Waiting switch
    {
        null => true,
        Wait.SecondsWait => world.Time.Time >= ResumeAt - 1e-9,
        Wait.TaskWait t => t.Work.IsCompleted,
        Wait.ConditionWait c => c.Condition(),
        _ => false,
    };
}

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

    public ResumableTask Start(Component owner, IEnumerator routine)
    {
        var task = new ResumableTask(owner, routine);
        if (owner.IsDestroyed)
        {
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
        foreach (ResumableTask t in tasks)
        {
            if (t.Owner == owner)
            {
                t.Stop();
            }
        }
    }

    public void ResumeAfterFixedTick() => Resume(static (t, _) => t.Waiting is Wait.FixedTickWait);

    public void ResumeInFrame() => Resume(static (t, w) => t.Waiting is not Wait.FixedTickWait && t.ReadyInFrame(w));

    private void Resume(Func<ResumableTask, World, bool> isReady)
    {
        ready.Clear();
        foreach (ResumableTask t in tasks)
        {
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
