namespace Skyhop.Game.Common;

/// <summary>A public field the inspector does not show (runtime state other components read).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideInInspectorAttribute : Attribute;
