/*
 * Keeps delayed calls in one list and runs those whose game time has come. Add stamps each call
 * with a due time and a rising order number; RunDue copies the due calls to a second list, sorts
 * them and runs them. Cancelling only clears a flag, and the next RunDue drops such calls.
 */
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Timing;

/// <summary>Runs delayed and repeating calls when their time comes, in due order.</summary>
internal sealed class Scheduler
{
    private readonly World world;
    private readonly List<DelayedCall> calls = new();
    /// <summary>
    /// Operations run from this copy, so they may add calls without disturbing the loop; an added
    /// call waits for the next RunDue, even with zero delay.
    /// </summary>
    private readonly List<DelayedCall> due = new();
    private long nextOrder;

    public Scheduler(World world)
    {
        this.world = world;
    }

    public int PendingCount => calls.Count(c => c.IsPending);

    public DelayedCall Add(Component owner, Action operation, float delay, float interval)
    {
        var call = new DelayedCall(owner, operation, world.Time.Time + Math.Max(delay, 0f), interval, nextOrder++);
        calls.Add(call);
        return call;
    }

    public void CancelAll(Component owner)
    {
        foreach (DelayedCall c in calls)
        {
            if (c.Owner == owner)
            {
                c.IsPending = false;
            }
        }
    }

    public void RunDue()
    {
        double now = world.Time.Time;
        calls.RemoveAll(c => !c.IsPending);
        due.Clear();
        foreach (DelayedCall c in calls)
        {
            if (c.Due <= now + GameTime.Epsilon)
            {
                due.Add(c);
            }
        }
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (DelayedCall c in due)
        {
            // An earlier operation in this pass may have cancelled this call or destroyed its
            // owner.
            if (!c.IsPending || c.Owner.IsDestroyed)
            {
                continue;
            }
            if (c.Interval > 0f)
            {
                // Stays on its own beat; runs missed inside one long frame are dropped, not bunched up.
                do
                {
                    // With due 1.0, interval 0.5 and now 2.2, due moves to 2.5 and the call runs
                    // once.
                    c.Due += c.Interval;
                }
                while (c.Due <= now + GameTime.Epsilon);
                c.Order = nextOrder++;
            }
            else
            {
                c.IsPending = false;
            }
            world.Run(c.Owner, c.Name, c.Operation);
        }
    }
}
