namespace Skyhop.Engine;

/// <summary>
/// A named operation of a component scheduled to run after a delay of game time, once or repeating.
/// Each scheduling is independent; all of a component's calls end when it is destroyed.
/// </summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action operation, double due, float interval, long order)
    {
        Owner = owner;
        Operation = operation;
        Due = due;
        Interval = interval;
        Order = order;
    }

    /// <summary>The component whose operation this is; its destruction cancels the call.</summary>
    public Component Owner { get; }

    /// <summary>The scheduled operation's name.</summary>
    public string Name => Operation.Method.Name;

    /// <summary>What runs when the call is due.</summary>
    public Action Operation { get; }

    /// <summary>Game time at which it runs next.</summary>
    public double Due { get; internal set; }

    /// <summary>Seconds between runs; 0 for a call that runs once.</summary>
    public float Interval { get; }

    /// <summary>True until a one-off call has run, or until the call is cancelled.</summary>
    public bool IsPending { get; internal set; } = true;

    internal long Order { get; set; }

    /// <summary>Stops this scheduling only; the owner's other calls go on.</summary>
    public void Cancel() => IsPending = false;
}

/// <summary>Runs delayed and repeating calls when their time comes, in due order.</summary>
internal sealed class Scheduler
{
    private readonly World world;
    private readonly List<DelayedCall> calls = new();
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
            if (!c.IsPending || c.Owner.IsDestroyed)
            {
                continue;
            }
            if (c.Interval > 0f)
            {
                // Stays on its own beat; runs missed inside one long frame are dropped, not bunched up.
                do
                {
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
