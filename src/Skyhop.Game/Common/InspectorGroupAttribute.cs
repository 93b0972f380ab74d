namespace Skyhop.Game.Common;

/// <summary>The inspector header a designer field is shown under.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InspectorGroupAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
