namespace Skyhop.Levels.Kit.Scripting;

/// <summary>
/// How a player new to the game handles the controls, for a scripted run to play a course as one would:
/// each move aimed up to <see cref="MaxHeadingError"/> degrees off, a jump taken anywhere in the last
/// <see cref="TakeOffSpan"/> metres before an edge, now and then late (off the edge) or not at all, and the
/// stick let go for a few frames from time to time. Seeded, so a run can be played again exactly.
/// </summary>
public sealed class NewcomerHabits
{
    public float MaxHeadingError = 10f;
    public float TakeOffSpan = 1.5f;

    /// <summary>Chance a jump comes a little after the edge.</summary>
    public float LateJumpChance = 0.06f;

    /// <summary>Chance a jump is not taken at all.</summary>
    public float MissedJumpChance = 0.03f;

    /// <summary>Chance, each frame, that the stick is let go.</summary>
    public float ReleaseChancePerFrame = 0.004f;
    public int MinReleaseFrames = 3;
    public int MaxReleaseFrames = 10;

    private const float BodyRadius = 0.5f;

    private readonly Random random;
    private int releaseLeft;

    public NewcomerHabits(int seed)
    {
        random = new Random(seed);
        NextMove();
    }

    /// <summary>The aim's error for the move being played, degrees.</summary>
    public float HeadingError { get; private set; }

    /// <summary>How far before the edge the front of the body is when the move's jump is taken, metres; below 0 past it.</summary>
    public float TakeOff { get; private set; }

    /// <summary>This move's jump is not taken.</summary>
    public bool SkipsJump { get; private set; }

    /// <summary>The stick is let go this frame.</summary>
    public bool Releasing => releaseLeft > 0;

    /// <summary>A new move: a new aim, take-off and chance of a slip.</summary>
    public void NextMove()
    {
        HeadingError = ((float)random.NextDouble() * 2f - 1f) * MaxHeadingError;
        double roll = random.NextDouble();
        SkipsJump = roll < MissedJumpChance;
        TakeOff = roll < MissedJumpChance + LateJumpChance
            // Late: the feet are already past the edge, a little.
            ? -BodyRadius - 0.05f - (float)random.NextDouble() * 0.25f
            : (float)random.NextDouble() * TakeOffSpan;
    }

    /// <summary>Advances one frame: a release may begin or run out.</summary>
    public void NextFrame()
    {
        if (releaseLeft > 0)
        {
            releaseLeft--;
        }
        else if (random.NextDouble() < ReleaseChancePerFrame)
        {
            releaseLeft = random.Next(MinReleaseFrames, MaxReleaseFrames + 1);
        }
    }
}
