using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Lets the simulation test only pairs with a rigid body in them: movers and kinematic colliders touching
/// the static level would only cost contact solving that moves nothing. Used twice: by the broadphase tree,
/// so such pairs never become potential pairs, and before the narrow phase.
/// </summary>
internal sealed class SolidPairFilter : IBroadPhaseFilter
{
    public static bool InTree(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || a.RigidBody != b.RigidBody) && Keeps(proxyA, proxyB);

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => Keeps(proxyA, proxyB);

    private static bool Keeps(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b
        || a.RigidBody.MotionType == MotionType.Dynamic || b.RigidBody.MotionType == MotionType.Dynamic;
}
