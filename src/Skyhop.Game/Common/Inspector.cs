namespace Skyhop.Game.Common;

/// <summary>The inspector header a designer field is shown under.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InspectorGroupAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>A public field the inspector does not show (runtime state other components read).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideInInspectorAttribute : Attribute;

/// <summary>A hint shown beside a designer field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InspectorHintAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}

/// <summary>A gap above a designer field in the inspector.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InspectorSpaceAttribute(float height) : Attribute
{
    public float Height { get; } = height;
}
