namespace Skyhop.Engine;

/// <summary>A collision shape on a scene object; a trigger only reports overlaps and never blocks.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
}
