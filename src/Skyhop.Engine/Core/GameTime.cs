namespace Skyhop.Engine.Core;

/// <summary>The loop's clock: frame and fixed step lengths, time scale and counters.</summary>
public sealed class GameTime
{
    /// <summary>Slack when comparing game times, so a 0.1 s delay is due after five 0.02 s frames despite float rounding.</summary>
    internal const double Epsilon = 1e-5;

    /// <summary>Length of one fixed tick in seconds of game time.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game time scale: 0 pauses the fixed ticks, delays and timed tasks; 1 is real time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The most game time one frame may cover; a longer frame is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The most fixed ticks one frame runs to catch up; time beyond them is dropped.</summary>
    public int MaxFixedTicksPerFrame { get; set; } = 10;

    /// <summary>Scaled length of the current frame; during a fixed tick, the fixed step.</summary>
    public float DeltaTime => InFixedTick ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled length of the current frame in seconds of game time, whatever tick is running.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real length of the current frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time at the current frame, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Game time of the fixed ticks run so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds of all frames so far, unaffected by the time scale and the frame cap.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames completed so far; during a frame, that frame's zero-based index.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed ticks run so far (the current one counts once its physics step is done).</summary>
    public long FixedTickCount { get; private set; }

    /// <summary>True while a fixed tick (its components, physics and tasks) is running.</summary>
    public bool InFixedTick { get; internal set; }

    internal double Accumulator { get; set; }

    /// <summary>
    /// Game time already paid toward the next fixed tick (always less than one step). Two worlds whose
    /// scenes start at the same phase and then get the same frame lengths run their fixed ticks in the same frames.
    /// </summary>
    public double FixedTickPhase => Accumulator;

    /// <summary>Fixed ticks begun so far, the current one included: what "the next fixed tick" is counted against.</summary>
    internal long FixedTicksBegun { get; private set; }

    internal void BeginFrame(float frameSeconds)
    {
        // A broken clock reading (negative, NaN) is no time at all, so it cannot poison the clock for good.
        UnscaledDeltaTime = float.IsFinite(frameSeconds) ? Math.Max(frameSeconds, 0f) : 0f;
        UnscaledTime += UnscaledDeltaTime;
        FrameDeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * Math.Max(TimeScale, 0f);
        Time += FrameDeltaTime;
    }

    internal void BeginFixedTick() => FixedTicksBegun++;

    internal void CountFixedTick()
    {
        FixedTickCount++;
        FixedTime += FixedDeltaTime;
    }

    internal void EndFrame() => FrameCount++;
}
