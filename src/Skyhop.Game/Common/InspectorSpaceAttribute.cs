namespace Skyhop.Game.Common;

/// <summary>A gap above a designer field in the inspector.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InspectorSpaceAttribute(float height) : Attribute
{
    public float Height { get; } = height;
}
