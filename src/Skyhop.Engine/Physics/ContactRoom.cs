using System.Reflection;
using Jitter2.Dynamics;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Jitter2 makes an arbiter, grows its arbiter table and the lists its step fills the first time more contacts
/// stand at once than ever before, so a crowd walking among crates allocated now and then for thousands of
/// steps. Before the first step after bodies were added, room is made for what the world's bodies can hold at
/// once: arbiters for all of them are made and given back together through Jitter2's own calls (they wait in
/// its pool, and its table keeps its size), the step's lists and the island pool are sized through Jitter2's
/// internal fields (names of version 2.13; <see cref="Missing"/> names those it no longer has), and every static
/// body's contact set gets room for the rigid bodies that can rest on it.
/// </summary>
internal sealed class ContactRoom
{
    /// <summary>Contacts a rigid body stands in at once, as a rule: crates on a mesh touch a dozen triangles.</summary>
    public const int PerBody = 16;

    /// <summary>Contacts a kinematic body (a mover's capsule, a moving platform) adds beyond the rigid bodies' own.</summary>
    public const int PerMover = 1;

    private const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    /// <summary>The step's lists and sets that grow with the contacts standing at once.</summary>
    private static readonly string[] ContactLists = ["deferredArbiters", "brokenArbiters", "dispatchArbiters", "retiredArbiters", "sortedContacts"];

    /// <summary>The step's lists and sets that grow with the bodies and their islands.</summary>
    private static readonly string[] BodyLists = ["islandPool", "handleToIsland", "islandRanges"];

    /// <summary>The lists an island split searches with, one of each per thread, which grow with the island.</summary>
    private static readonly string[] SearchLists = ["LeftSearchQueue", "RightSearchQueue", "VisitedBodiesLeft", "VisitedBodiesRight"];

    private static readonly PropertyInfo?[] SearchProperties = Array.ConvertAll(SearchLists,
        name => typeof(Jitter2.World).Assembly.GetType("Jitter2.Collision.IslandHelper")?.GetProperty(name, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public));

    private static readonly FieldInfo?[] ContactFields = Array.ConvertAll(ContactLists, Field);

    /// <summary>Jitter2's arbiter table, split into shards by a hash of the pair that differs from run to run.</summary>
    private static readonly FieldInfo? TableField = Field("arbiters");

    private static readonly FieldInfo? ShardsField = TableField?.FieldType.GetField("dictionaries", Inside);

    private static readonly FieldInfo?[] BodyFields = Array.ConvertAll(BodyLists, Field);

    private readonly Jitter2.World space;
    private readonly RigidBody anchor;
    private int arbiters;
    private int bodies;
    private bool stale = true;

    public ContactRoom(Jitter2.World space)
    {
        this.space = space;
        // A static body of no shapes to pair the arbiters made up front with: taking them back wakes nothing.
        anchor = space.CreateRigidBody();
        anchor.MotionType = MotionType.Static;
        space.ForceSleepIsland(anchor.Island);
    }

    /// <summary>The internal fields of Jitter2's world this room sizes and the running version lacks.</summary>
    public static IReadOnlyList<string> Missing =>
        ContactLists.Where((_, i) => Grower(ContactFields[i]?.FieldType) is null)
            .Concat(BodyLists.Where((_, i) => Grower(BodyFields[i]?.FieldType) is null))
            .Concat(SearchLists.Where((_, i) => Grower(SearchProperties[i]?.PropertyType) is null))
            .Concat(Grower(ShardsField?.FieldType.GetElementType()) is null ? ["arbiters.dictionaries"] : [])
            .ToList();

    /// <summary>Arbiters Jitter2 has in hand, made or pooled, without making another.</summary>
    public int Arbiters => arbiters;

    /// <summary>Bodies were added: the next step looks again at the room they need.</summary>
    public void BodiesAdded() => stale = true;

    public void BeforeStep()
    {
        if (!stale)
        {
            return;
        }
        stale = false;
        int dynamicBodies = 0;
        int dynamicShapes = 0;
        int kinematic = 0;
        foreach (RigidBody body in space.RigidBodies)
        {
            if (body.MotionType == MotionType.Dynamic)
            {
                dynamicBodies++;
                dynamicShapes += body.Shapes.Count;
            }
            else if (body.MotionType == MotionType.Kinematic)
            {
                kinematic++;
            }
        }
        int wanted = dynamicBodies * PerBody + kinematic * PerMover;
        if (wanted > arbiters)
        {
            // half as much again, so a world that gains bodies one by one does this seldom
            arbiters = wanted + wanted / 2;
            MakeArbiters(arbiters);
            Grow(ContactFields, arbiters);
            GrowShards();
        }
        if (space.RigidBodies.Count > bodies)
        {
            bodies = space.RigidBodies.Count + space.RigidBodies.Count / 2;
            Grow(BodyFields, bodies);
            // the stepping thread's: the world is stepped on the thread that steps the game
            foreach (PropertyInfo? search in SearchProperties)
            {
                if (search?.GetValue(null) is { } list)
                {
                    Grower(search.PropertyType)?.Invoke(list, [bodies]);
                }
            }
        }
        foreach (RigidBody body in space.RigidBodies)
        {
            if (body.MotionType == MotionType.Static && body.Shapes.Count > 0)
            {
                // each of its shapes can touch every rigid body's shapes, but no more than there are arbiters
                BodyRoom.MakeContacts(body, (int)Math.Min((long)body.Shapes.Count * dynamicShapes, arbiters));
            }
        }
    }

    /// <summary>
    /// Makes <paramref name="count"/> arbiters at once and takes them back. Each is dropped from Jitter2's list of
    /// new arbiters, which it searches from the front and fills a gap in from the back: taking the first one
    /// made, then the rest from the last, finds every one at the front.
    /// </summary>
    private void MakeArbiters(int count)
    {
        (ulong first, _) = Jitter2.World.RequestId(count);
        var made = new List<Arbiter>(count);
        for (int i = 0; i < count; i++)
        {
            // keys no pair of shapes has: a shape's id is never 0
            space.GetOrCreateArbiter(first + (ulong)i, 0, space.NullBody, anchor, out Arbiter arbiter);
            made.Add(arbiter);
        }
        space.Remove(made[0]);
        for (int i = made.Count - 1; i > 0; i--)
        {
            space.Remove(made[i]);
        }
    }

    private void Grow(FieldInfo?[] fields, int count)
    {
        foreach (FieldInfo? field in fields)
        {
            if (Grower(field?.FieldType) is { } grow && field!.GetValue(space) is { } collection)
            {
                grow.Invoke(collection, [count]);
            }
        }
    }

    /// <summary>
    /// Making the arbiters sized each shard for the share the hash happened to give it, which in another run, or
    /// for other pairs, may be a third more or less: each gets room for twice an even share.
    /// </summary>
    private void GrowShards()
    {
        if (ShardsField?.GetValue(TableField!.GetValue(space)) is not Array shards || shards.Length == 0 ||
            Grower(ShardsField.FieldType.GetElementType()) is not { } grow)
        {
            return;
        }
        object[] share = [2 * arbiters / shards.Length + 8];
        foreach (object? shard in shards)
        {
            if (shard is not null)
            {
                grow.Invoke(shard, share);
            }
        }
    }

    private static FieldInfo? Field(string name) => typeof(Jitter2.World).GetField(name, Inside);

    /// <summary>The collection's own <c>EnsureCapacity(int)</c>, public or Jitter2's internal one.</summary>
    private static MethodInfo? Grower(Type? collection) => collection?.GetMethod("EnsureCapacity", Inside, [typeof(int)]);
}
