namespace Skyhop.Engine.Core;

/// <summary>A component field that a template copy does not take over: the copy keeps its constructor value (runtime handles, caches).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
