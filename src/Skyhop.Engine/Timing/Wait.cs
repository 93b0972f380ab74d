namespace Skyhop.Engine.Timing;

/// <summary>
/// What a <see cref="ResumableTask"/> routine may yield. Yielding null (or anything not listed here) waits for
/// the next frame; yielding another IEnumerator runs it to its end first; yielding a <see cref="ResumableTask"/>
/// waits until it has ended; yielding a <see cref="Task"/> is <see cref="For"/>. Waits checked in the frame
/// resume after the frame tick, and never in the frame that began them.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after the next fixed tick to begin (its components and physics step); yielded during a fixed tick, after the one that follows it.</summary>
    public static readonly Wait NextFixedTick = new FixedTickWait();

    /// <summary>Resumes in the first frame at least <paramref name="seconds"/> of game time later.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resumes in the first frame at least <paramref name="seconds"/> of real time later, paused game or not.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Resumes on the main thread in the first frame after <paramref name="work"/> has finished, however it ended.</summary>
    public static Wait For(Task work) => new TaskWait(work);

    /// <summary>Resumes in the first frame in which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class FixedTickWait : Wait;

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class RealSecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class TaskWait(Task work) : Wait
    {
        public Task Work { get; } = work;
    }

    internal sealed class ConditionWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
