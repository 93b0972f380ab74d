/*
 * Keeps a count of the colliders inside and repaints the shape after each change. Start paints it
 * too, so the idle colour shows before anything enters.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Sandbox;

/// <summary>Colours a trigger volume's shape while anything is inside it.</summary>
public sealed class TriggerTint : Component
{
    public ShapeRenderer? Shape;

    public Color IdleColor = new(0.45f, 0.75f, 1f, 0.35f);

    public Color OccupiedColor = new(1f, 0.55f, 0.3f, 0.5f);

    /// <summary>How many colliders are inside now.</summary>
    public int Occupants { get; private set; }

    protected override void Start() => Apply();

    protected override void OnTriggerEnter(Collider other)
    {
        Occupants++;
        Apply();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // With two inside, one leaving gives 1 and the occupied colour stays. Without the floor at
        // zero, an unmatched exit would make the next entry count 0 and look idle.
        Occupants = Math.Max(0, Occupants - 1);
        Apply();
    }

    private void Apply()
    {
        if (Shape is not null)
        {
            Shape.Color = Occupants > 0 ? OccupiedColor : IdleColor;
        }
    }
}
