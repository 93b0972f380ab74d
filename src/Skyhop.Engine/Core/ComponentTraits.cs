/*
 * Works out by reflection which tick methods a component type overrides and caches the answer per
 * type, so Lifecycle can fill its tick lists cheaply.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyhop.Engine.Core;

/// <summary>Which tick steps a component type overrides, so the loop calls only those.</summary>
internal sealed record ComponentTraits(bool HasFixedTick, bool HasFrameTick, bool HasLateFrameTick)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTraits(
        Overrides(t, nameof(Component.FixedTick)),
        Overrides(t, nameof(Component.FrameTick)),
        Overrides(t, nameof(Component.LateFrameTick))));

    /// <summary>
    /// GetMethod finds the most derived parameterless match, so Component as the declaring type
    /// means that no class below it overrides the step.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
