using System.Reflection;
using Jitter2.Dynamics;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Contacts begun during a physics step, reported after it (components must not touch the simulation
/// while it runs): to the body's object, and to the other side's when that is not a body of its own. A contact
/// is only written down for an object with a component that hears contacts, so crates tumbling over a mesh
/// (a new contact at every triangle) cost nothing.
/// </summary>
internal sealed class ContactReports
{
    private readonly ComponentEvents events;
    private readonly List<(SceneObject Target, Contact Contact)> pending = new();

    /// <summary>Whether each component type overrides <see cref="Component.OnContactBegin"/>, looked up once per type.</summary>
    private readonly Dictionary<Type, bool> hears = new();

    public ContactReports(ComponentEvents events)
    {
        this.events = events;
    }

    public void Record(PhysicsBody owner, RigidBody self, Arbiter arbiter)
    {
        RigidBody other = arbiter.Body1 == self ? arbiter.Body2 : arbiter.Body1;
        if (self.Tag is not Collider mine || other.Tag is not Collider theirs)
        {
            return;
        }
        bool toMine = Hears(owner.Object);
        bool toTheirs = other.MotionType != MotionType.Dynamic && Hears(theirs.Object);
        if (!toMine && !toTheirs)
        {
            return;
        }
        ref ContactData data = ref arbiter.Handle.Data;
        Vec3 origin = arbiter.Body1.Position;
        var points = new List<Vec3>(4);
        AddIfUsed(points, data.UsageMask, ContactData.MaskContact0, origin + data.Contact0.RelativePosition1);
        AddIfUsed(points, data.UsageMask, ContactData.MaskContact1, origin + data.Contact1.RelativePosition1);
        AddIfUsed(points, data.UsageMask, ContactData.MaskContact2, origin + data.Contact2.RelativePosition1);
        AddIfUsed(points, data.UsageMask, ContactData.MaskContact3, origin + data.Contact3.RelativePosition1);
        Vec3 at = points.Count > 0 ? Average(points) : (Vec3)self.Position;
        Vec3 relative = PointVelocity(self, at) - PointVelocity(other, at);
        if (toMine)
        {
            pending.Add((owner.Object, new Contact(theirs, points, relative)));
        }
        if (toTheirs)
        {
            pending.Add((theirs.Object, new Contact(mine, points, -relative)));
        }
    }

    /// <summary>A contact a fast body's sweep met before the step, reported like one the step began.</summary>
    public void RecordSwept(SimulatedBody body, Collider theirs, bool theirsIsStill, Vec3 point, Vec3 relative)
    {
        Collider mine = body.Colliders[0];
        bool toMine = Hears(mine.Object);
        bool toTheirs = theirsIsStill && Hears(theirs.Object);
        if (!toMine && !toTheirs)
        {
            return;
        }
        var points = new List<Vec3>(1) { point };
        if (toMine)
        {
            pending.Add((mine.Object, new Contact(theirs, points, relative)));
        }
        if (toTheirs)
        {
            pending.Add((theirs.Object, new Contact(mine, points, -relative)));
        }
    }

    public void Deliver()
    {
        // Indexed and cleared after: reports are only added during a step, never by a report.
        for (int i = 0; i < pending.Count; i++)
        {
            events.ContactBegin(pending[i].Target, pending[i].Contact);
        }
        pending.Clear();
    }

    private bool Hears(SceneObject target)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Type type = components[i].GetType();
            if (!hears.TryGetValue(type, out bool overrides))
            {
                overrides = type.GetMethod(nameof(Component.OnContactBegin), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!
                    .DeclaringType != typeof(Component);
                hears[type] = overrides;
            }
            if (overrides)
            {
                return true;
            }
        }
        return false;
    }

    private static void AddIfUsed(List<Vec3> points, uint usage, uint mask, Vec3 point)
    {
        if ((usage & mask) != 0)
        {
            points.Add(point);
        }
    }

    private static Vec3 Average(List<Vec3> points)
    {
        Vec3 sum = Vec3.Zero;
        foreach (Vec3 p in points)
        {
            sum += p;
        }
        return sum / points.Count;
    }

    private static Vec3 PointVelocity(RigidBody body, Vec3 point) =>
        (Vec3)body.Velocity + Vec3.Cross(body.AngularVelocity, point - (Vec3)body.Position);
}
