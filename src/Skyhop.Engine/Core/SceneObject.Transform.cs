using System.Numerics;

namespace Skyhop.Engine.Core;

/// <summary>The object's transform: local values relative to the parent, world values through the chain.</summary>
public sealed partial class SceneObject
{
    /// <summary>Scale, then rotation, then translation, relative to the parent.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>From this object's space to world space.</summary>
    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>World position; setting it keeps the parent where it is.</summary>
    public Vec3 Position
    {
        get => Parent is null ? LocalPosition : Vec3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else
            {
                Matrix4x4.Invert(Parent.WorldMatrix, out Matrix4x4 inverse);
                LocalPosition = Vec3.Transform(value, inverse);
            }
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down the chain (ignores rotation between them).</summary>
    public Vec3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vec3 EulerAngles
    {
        get => Core.Rotation.ToEuler(Rotation);
        set => Rotation = Core.Rotation.FromEuler(value);
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vec3 LocalEulerAngles
    {
        get => Core.Rotation.ToEuler(LocalRotation);
        set => LocalRotation = Core.Rotation.FromEuler(value);
    }

    /// <summary>World heading in degrees in [0, 360): 0 faces +z, 90 faces +x.</summary>
    public float Yaw
    {
        get => Core.Rotation.YawOf(Rotation);
        set => Rotation = Core.Rotation.FromYaw(value);
    }

    /// <summary>The world direction of the object's +z axis.</summary>
    public Vec3 Forward => Vec3.Transform(Vec3.UnitZ, Rotation);

    /// <summary>The world direction of the object's +x axis.</summary>
    public Vec3 Right => Vec3.Transform(Vec3.UnitX, Rotation);

    /// <summary>The world direction of the object's +y axis.</summary>
    public Vec3 Up => Vec3.Transform(Vec3.UnitY, Rotation);

    /// <summary>A point in this object's space, in world space.</summary>
    public Vec3 TransformPoint(Vec3 local) => Vec3.Transform(local, WorldMatrix);

    /// <summary>A direction in this object's space, in world space (rotation only).</summary>
    public Vec3 TransformDirection(Vec3 local) => Vec3.Transform(local, Rotation);
}
