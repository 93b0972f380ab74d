using System.Reflection;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Jitter2 starts every body's set of contacts, list of connected bodies and island empty, so the first
/// contacts a body ever begins grow them: in a crowd of a thousand characters some character meets its first
/// crate in almost every step, and crates tumbling together merge their islands. Room for a few is made when
/// the body is created, through those internal fields of Jitter2's (names of version 2.13); <see cref="Missing"/>
/// names those a version no longer has, and such a body is left as it is.
/// </summary>
internal static class BodyRoom
{
    /// <summary>Bodies one island holds, as a rule, when a crowd pushes crates together (a mover joins the crates it pushes).</summary>
    private const int IslandRoom = 32;

    private const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    private static readonly FieldInfo? ContactsField = Field(typeof(RigidBody), "InternalContacts", typeof(HashSet<Arbiter>));

    private static readonly FieldInfo? ConnectionsField = Field(typeof(RigidBody), "InternalConnections", typeof(List<RigidBody>));

    private static readonly FieldInfo? IslandBodiesField = Field(typeof(Island), "InternalBodies", typeof(HashSet<RigidBody>));

    /// <summary>The internal fields of Jitter2's bodies and islands this room is made in and the running version lacks.</summary>
    public static IReadOnlyList<string> Missing =>
        new[] { ("InternalContacts", ContactsField), ("InternalConnections", ConnectionsField), ("InternalBodies", IslandBodiesField) }
            .Where(f => f.Item2 is null).Select(f => f.Item1).ToList();

    public static void Make(RigidBody body, int contacts)
    {
        MakeContacts(body, contacts);
        if (ConnectionsField?.GetValue(body) is List<RigidBody> connections && connections.Capacity < contacts)
        {
            connections.Capacity = contacts;
        }
        // Islands are pooled and handed round as they merge and split, so each body brings one with room.
        (IslandBodiesField?.GetValue(body.Island) as HashSet<RigidBody>)?.EnsureCapacity(Math.Max(contacts, IslandRoom));
    }

    /// <summary>Room in the body's set of contacts alone: a static body is never connected in an island.</summary>
    public static void MakeContacts(RigidBody body, int contacts) => (ContactsField?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(contacts);

    /// <summary>The field if it is there with the type room is made in.</summary>
    private static FieldInfo? Field(Type owner, string name, Type type) => owner.GetField(name, Inside) is { } f && f.FieldType == type ? f : null;
}
