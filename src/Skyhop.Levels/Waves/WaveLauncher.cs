using Skyhop.Engine.Core;
using Skyhop.Game.Props.Waves;

namespace Skyhop.Levels.Waves;

/// <summary>The level flow's timer for the waves: while the run is on, it launches the next kind of the pattern every interval.</summary>
public sealed class WaveLauncher : Component
{
    // The spawner's operation for each kind, in the kind's order.
    private static readonly Action<SpawnWaves>[] Launches =
    [
        s => s.SpawnWaveLow(),
        s => s.SpawnWaveMedium(),
        s => s.SpawnWaveHigh(),
        s => s.SpawnWaveGreat(),
        s => s.SpawnWaveFast(),
    ];

    public SpawnWaves? Spawner;
    public WaveKind[] Pattern = [WaveKind.Low];
    public float Interval = 1f;

    public int Launched { get; private set; }

    public bool Launching { get; private set; }

    public void Begin()
    {
        if (Launching)
        {
            return;
        }
        Launching = true;
        ScheduleRepeating(LaunchNext, 0f, Interval);
    }

    public void Stop()
    {
        Launching = false;
        CancelScheduled();
    }

    private void LaunchNext()
    {
        if (Spawner is null || Pattern.Length == 0)
        {
            return;
        }
        Launches[(int)Pattern[Launched % Pattern.Length]](Spawner);
        Launched++;
    }
}
