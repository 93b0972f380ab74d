using Skyhop.Engine.Core;
using Skyhop.Game.Props.Waves;

namespace Skyhop.Levels.Waves;

/// <summary>
/// The level's part in a wave's life, beside its <see cref="MovedWave"/>: each time the wave comes into
/// play it is set at its spawn point plus the lane offset drawn for it, and once it has rolled its
/// distance (off the far side of the course) it goes back to the pool.
/// </summary>
public sealed class WaveRoll : Component
{
    private MovedWave? wave;
    private Vec3 setOff;

    /// <summary>Metres rolled since it came into play.</summary>
    public float Rolled => Vec3.Distance(setOff, Object.Position);

    protected override void OnEnable()
    {
        wave = GetComponent<MovedWave>();
        if (wave?.SpawnPoint is { } spawn)
        {
            Object.Position = spawn.Position + wave.spawnOffset;
        }
        setOff = Object.Position;
    }

    protected override void FixedTick()
    {
        if (wave is not null && Rolled >= wave.Distance)
        {
            wave.ReturnObjectPool();
        }
    }
}
