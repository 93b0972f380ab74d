using Skyhop.Engine.Core;

namespace Skyhop.Engine.Timing;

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
