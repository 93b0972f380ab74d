using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Trigger volumes, kept out of the simulation so they never block. Once per step each trigger, placed
/// on its object, is tested against the solids near it; enter, stay and exit go to both sides, in the
/// order the triggers were enabled, so every run reports the same sequence.
/// </summary>
internal sealed class TriggerVolumes
{
    private readonly DynamicTree tree;
    private readonly ComponentEvents events;
    private readonly StaticMeshes staticMeshes;
    private readonly List<Volume> volumes = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private List<Overlap> current = new();
    private List<Overlap> previous = new();
    private HashSet<Overlap> currentSet = new();
    private HashSet<Overlap> previousSet = new();

    public TriggerVolumes(DynamicTree tree, ComponentEvents events, StaticMeshes staticMeshes)
    {
        this.tree = tree;
        this.events = events;
        this.staticMeshes = staticMeshes;
    }

    /// <summary>The volumes in the order they were enabled; casts test them one by one.</summary>
    public IReadOnlyList<Volume> Volumes => volumes;

    public void Add(Collider trigger)
    {
        RigidBodyShape? shape = trigger.CreateShape(Vec3.Zero);
        if (shape is not null)
        {
            volumes.Add(new Volume(trigger, shape));
        }
    }

    /// <summary>
    /// Forgets a trigger. Its overlaps stay on record, so the next step finds them gone and reports the exits:
    /// a character inside a trigger that is switched off or destroyed hears that it has left.
    /// </summary>
    public void Remove(Collider trigger) => volumes.RemoveAll(v => v.Trigger == trigger);

    public void Update()
    {
        (previous, current) = (current, previous);
        (previousSet, currentSet) = (currentSet, previousSet);
        current.Clear();
        currentSet.Clear();
        foreach (Volume volume in volumes)
        {
            FindOverlaps(volume);
        }
        Report();
    }

    private void FindOverlaps(Volume volume)
    {
        SceneObject owner = volume.Trigger.Object;
        JVector position = owner.Position;
        JQuaternion rotation = owner.Rotation;
        volume.Shape.CalculateBoundingBox(rotation, position, out JBoundingBox box);
        staticMeshes.Need(box);
        candidates.Clear();
        tree.Query(candidates, box);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            if (proxy is not RigidBodyShape solid || solid.RigidBody.Tag is not Collider other || other.Object == owner)
            {
                continue;
            }
            JQuaternion otherRotation = solid.RigidBody.Orientation;
            JVector otherPosition = solid.RigidBody.Position;
            RigidBodyShape shape = volume.Shape;
            if (NarrowPhase.Overlap(shape, solid, rotation, otherRotation, position, otherPosition))
            {
                var overlap = new Overlap(volume.Trigger, other);
                if (currentSet.Add(overlap))
                {
                    current.Add(overlap);
                }
            }
        }
        candidates.Clear();
    }

    private void Report()
    {
        foreach (Overlap o in current)
        {
            if (previousSet.Contains(o))
            {
                events.TriggerStay(o.Trigger.Object, o.Other);
                events.TriggerStay(o.Other.Object, o.Trigger);
            }
            else
            {
                events.TriggerEnter(o.Trigger.Object, o.Other);
                events.TriggerEnter(o.Other.Object, o.Trigger);
            }
        }
        foreach (Overlap o in previous)
        {
            if (!currentSet.Contains(o))
            {
                events.TriggerExit(o.Trigger.Object, o.Other);
                events.TriggerExit(o.Other.Object, o.Trigger);
            }
        }
    }

    internal readonly record struct Volume(Collider Trigger, RigidBodyShape Shape);

    private readonly record struct Overlap(Collider Trigger, Collider Other);
}
