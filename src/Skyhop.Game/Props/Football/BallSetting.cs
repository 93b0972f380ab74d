using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Game.Props.Football;

/// <summary>One ball variant: its look, its surface, how it rolls and how hard it bounces off the player.</summary>
[Serializable]
public sealed class BallSetting
{
    public Vec3 Scale = Vec3.One;

    /// <summary>The shape the ball is drawn as; none hides it.</summary>
    public ShapeKind? mesh;

    /// <summary>The ball's colours; our shapes have one surface, so the first one paints it.</summary>
    public Color[]? materials;

    public PhysicsMaterial? phisicMaterial;

    public float Drag = 0.5f;

    /// <summary>Body-local centre of mass.</summary>
    public Vec3 centrMass = Vec3.Zero;

    public float forseHor;

    public float forseVert;
}
