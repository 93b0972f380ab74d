using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>A collider touched by a <see cref="CharacterMover"/> during one move.</summary>
public readonly record struct MoverHit(Collider Collider, Vec3 Point, Vec3 Normal, Vec3 MoveDirection, float MoveLength)
{
    public SceneObject Object => Collider.Object;
}
