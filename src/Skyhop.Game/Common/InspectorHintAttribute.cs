namespace Skyhop.Game.Common;

/// <summary>A hint shown beside a designer field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InspectorHintAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}
