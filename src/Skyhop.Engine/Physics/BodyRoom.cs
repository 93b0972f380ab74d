using System.Reflection;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Jitter2 starts every body's set of contacts, list of connected bodies and island empty, so the first
/// contacts a body ever begins grow them: in a crowd of a thousand characters some character meets its first
/// crate in almost every step, and crates tumbling together merge their islands. Room for a few is made when
/// the body is created, through those internal fields of Jitter2's (names of version 2.13); a version that
/// names them otherwise is left as it is.
/// </summary>
internal static class BodyRoom
{
    private const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    private static readonly FieldInfo? ContactsField = typeof(RigidBody).GetField("InternalContacts", Inside);

    private static readonly FieldInfo? ConnectionsField = typeof(RigidBody).GetField("InternalConnections", Inside);

    private static readonly FieldInfo? IslandBodiesField = typeof(Island).GetField("InternalBodies", Inside);

    public static void Make(RigidBody body, int contacts)
    {
        (ContactsField?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(contacts);
        if (ConnectionsField?.GetValue(body) is List<RigidBody> connections && connections.Capacity < contacts)
        {
            connections.Capacity = contacts;
        }
        // Islands are pooled and handed round as they merge and split, so each body brings one with room.
        (IslandBodiesField?.GetValue(body.Island) as HashSet<RigidBody>)?.EnsureCapacity(contacts);
    }
}
