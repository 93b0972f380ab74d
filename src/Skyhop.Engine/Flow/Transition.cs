namespace Skyhop.Engine.Flow;

/// <summary>One row of a <see cref="TransitionTable{TState, TTrigger}"/>: <paramref name="By"/> moves the flow from <paramref name="From"/> to <paramref name="To"/>.</summary>
public readonly record struct Transition<TState, TTrigger>(TState From, TTrigger By, TState To)
    where TState : struct, Enum
    where TTrigger : struct, Enum;
