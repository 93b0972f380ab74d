using System.Collections;
using Skyhop.Engine.Diagnostics;

namespace Skyhop.Engine.Flow;

/// <summary>
/// A flow's state and every transition it may take, each named by the trigger that causes it. Firing a
/// trigger the current state has no transition for changes nothing and returns false; the first such misfire
/// of each state and trigger is logged as a warning, so a wrongly wired button shows up without flooding the log.
/// Written as a collection initializer: <c>new(Start) { { From, Trigger, To }, … }</c>.
/// </summary>
/// <typeparam name="TState">The flow's states.</typeparam>
/// <typeparam name="TTrigger">What moves it between them.</typeparam>
public sealed class TransitionTable<TState, TTrigger> : IEnumerable<Transition<TState, TTrigger>>
    where TState : struct, Enum
    where TTrigger : struct, Enum
{
    private readonly Dictionary<(TState From, TTrigger By), TState> transitions = new();
    private readonly List<Transition<TState, TTrigger>> inOrder = new();
    private readonly HashSet<(TState From, TTrigger By)> misfires = new();

    /// <summary>A table whose flow stands in <paramref name="start"/>.</summary>
    public TransitionTable(TState start) => State = start;

    /// <summary>The state the flow is in.</summary>
    public TState State { get; private set; }

    /// <summary>Adds the transition from <paramref name="from"/> to <paramref name="to"/> on <paramref name="by"/>.</summary>
    /// <exception cref="ArgumentException">The table already has a transition from <paramref name="from"/> on <paramref name="by"/>.</exception>
    public void Add(TState from, TTrigger by, TState to)
    {
        if (!transitions.TryAdd((from, by), to))
        {
            throw new ArgumentException($"{from} already goes to {transitions[(from, by)]} on {by}", nameof(by));
        }
        inOrder.Add(new Transition<TState, TTrigger>(from, by, to));
    }

    /// <summary>Whether <paramref name="by"/> moves the flow from the state it is in now.</summary>
    public bool CanFire(TTrigger by) => transitions.ContainsKey((State, by));

    /// <summary>
    /// Moves the flow on <paramref name="by"/> and returns true, or, when the current state has no such
    /// transition, leaves it where it is, writes the first such misfire to <paramref name="log"/> and returns false.
    /// </summary>
    public bool Fire(TTrigger by, Log log)
    {
        if (transitions.TryGetValue((State, by), out TState next))
        {
            State = next;
            return true;
        }
        if (misfires.Add((State, by)))
        {
            log.Warning($"{typeof(TState).Name}: {by} does nothing in {State}");
        }
        return false;
    }

    /// <summary>The transitions in the order they were added.</summary>
    public IEnumerator<Transition<TState, TTrigger>> GetEnumerator() => inOrder.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
