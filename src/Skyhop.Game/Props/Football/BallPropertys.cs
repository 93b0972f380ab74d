using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Game.Props.Football;

/// <summary>Switches the ball among its variants: shape, colours, surface, drag, centre of mass, size and bounce forces.</summary>
public sealed class BallPropertys : Component
{
    public SceneObject? Ball;

    /// <summary>Receives the variant's shape.</summary>
    public ShapeRenderer? meshFilter;

    /// <summary>Receives the variant's colours.</summary>
    public ShapeRenderer? meshRenderer;

    /// <summary>Receives the variant's surface (through the body it belongs to).</summary>
    public SphereCollider? sphereCollider;

    public PhysicsBody? rb;

    public Ball? ballScript;

    public List<BallSetting> Propertys = new();

    public void SetBallProperties(int TypeBall)
    {
        if (TypeBall < 0 || TypeBall >= Propertys.Count)
        {
            Log.Error("Invalid index!");
            return;
        }
        BallSetting setting = Propertys[TypeBall];
        if (meshFilter is not null)
        {
            meshFilter.Enabled = setting.mesh is not null;
            meshFilter.Shape = setting.mesh ?? meshFilter.Shape;
        }
        if (meshRenderer is not null && setting.materials is { Length: > 0 } materials)
        {
            meshRenderer.Color = materials[0];
        }
        if (sphereCollider?.GetComponent<PhysicsBody>() is { } surface)
        {
            // The engine keeps the surface on the body; an unset one means the default surface.
            surface.Material = setting.phisicMaterial ?? new PhysicsMaterial();
        }
        if (rb is not null)
        {
            rb.LinearDrag = setting.Drag;
            rb.CenterOfMass = setting.centrMass;
        }
        if (Ball is not null)
        {
            Ball.LocalScale = setting.Scale;
            RefitCollider();
        }
        if (ballScript is null)
        {
            Log.Error("Ball script is not assigned!");
            return;
        }
        ballScript.horizontalBounceForce = setting.forseHor;
        ballScript.verticalBounceForce = setting.forseVert;
    }

    // A collider takes its object's scale when it joins the physics: rejoining makes it the new size.
    private void RefitCollider()
    {
        if (sphereCollider is { IsActiveAndEnabled: true })
        {
            sphereCollider.Enabled = false;
            sphereCollider.Enabled = true;
        }
    }
}
