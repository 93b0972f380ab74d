using Skyhop.Engine.Core;

namespace Skyhop.Game.Props.Waves;

/// <summary>Rolls its wave in a straight line each fixed tick and hands the wave back to its pool on request.</summary>
public sealed class MovedWave : Component
{
    public bool CanMoved = true;

    /// <summary>Direction of travel in the wave's own axes.</summary>
    public Vec3 Directional = new(0f, 0f, 1f);

    /// <summary>Metres per second.</summary>
    public float Speed = 5f;

    /// <summary>Metres; for the level flow, which decides when a wave has gone far enough.</summary>
    public float Distance = 100f;

    /// <summary>The object whose pool this wave returns to.</summary>
    public SceneObject? SpawnPoint;

    /// <summary>The offset drawn for this wave at its last hand-out.</summary>
    public Vec3 spawnOffset = Vec3.Zero;

    private MultiObjectPool? pool;

    protected override void Start() => pool = SpawnPoint?.GetComponent<MultiObjectPool>();

    protected override void FixedTick()
    {
        if (CanMoved)
        {
            MoveObject();
        }
    }

    /// <summary>One tick of travel: turned by the wave's rotation, its scale left out.</summary>
    public void MoveObject() =>
        Object.Position += Object.TransformDirection(Directional * Speed * World.Time.DeltaTime);

    public void ReturnObjectPool()
    {
        if (pool is null)
        {
            // Nobody to hand it to: take it out of play anyway, so a wave never keeps rolling.
            Log.Warning($"Wave '{Object.Name}' has no pool to return to; it is switched off.");
            Object.SetActive(false);
            return;
        }
        pool.ReturnObjectToPool(Object);
    }
}
