using System.Collections;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Timing;

/// <summary>
/// A routine owned by a component that runs across frames, suspending on what it yields (see <see cref="Wait"/>).
/// It always resumes on the main thread, and ends when it finishes, when it is stopped, when it throws (logged),
/// or when its owner is destroyed or its owner's object leaves the active scene.
/// </summary>
public sealed class ResumableTask
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waiting;
    private double resumeAt;
    private long yieldedInFrame;
    private long yieldedInFixedTick;

    internal ResumableTask(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    /// <summary>The component whose routine this is.</summary>
    public Component Owner { get; }

    /// <summary>False once the routine has ended, for whatever reason.</summary>
    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForFixedTick => waiting is Wait.FixedTickWait;

    /// <summary>Ends the routine where it stands; it never resumes.</summary>
    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        waiting = null;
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
                Fail(world, e);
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
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Suspend(world, top.Current);
            return true;
        }
        IsRunning = false;
        return false;
    }

    /// <summary>Whether a fixed tick has begun since the routine started waiting for one.</summary>
    internal bool ReadyAfterFixedTick(World world) =>
        waiting is Wait.FixedTickWait && world.Time.FixedTicksBegun > yieldedInFixedTick;

    /// <summary>Whether a frame-checked wait is over; never in the frame that began it.</summary>
    internal bool ReadyInFrame(World world)
    {
        if (waiting is Wait.FixedTickWait || world.Time.FrameCount <= yieldedInFrame)
        {
            return false;
        }
        try
        {
            return waiting switch
            {
                Wait.SecondsWait => world.Time.Time >= resumeAt - GameTime.Epsilon,
                Wait.RealSecondsWait => world.Time.UnscaledTime >= resumeAt - GameTime.Epsilon,
                Wait.TaskWait t => t.Work.IsCompleted,
                Task t => t.IsCompleted,
                Wait.ConditionWait c => c.Condition(),
                ResumableTask other => !other.IsRunning,
                _ => true,
            };
        }
        catch (Exception e)
        {
            Fail(world, e);
            return false;
        }
    }

    private void Suspend(World world, object? yielded)
    {
        waiting = yielded;
        // A wait begun between frames may end in the next frame; one begun inside a frame, in a later one.
        yieldedInFrame = world.InStep ? world.Time.FrameCount : world.Time.FrameCount - 1;
        yieldedInFixedTick = world.Time.FixedTicksBegun;
        resumeAt = yielded switch
        {
            Wait.SecondsWait seconds => world.Time.Time + seconds.Duration,
            Wait.RealSecondsWait seconds => world.Time.UnscaledTime + seconds.Duration,
            _ => resumeAt,
        };
    }

    private void Fail(World world, Exception e)
    {
        world.Log.Error($"Task of {Owner} failed: {e}");
        Stop();
    }
}
