using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Levels.Football;

/// <summary>
/// Decides where a bot of the other team runs, through its floor mover's public surface only: on a beat it
/// puts the mover's target where its role wants to be and asks for a new path. A striker runs the ball
/// toward the player's goal along its <see cref="KickLine"/>; a keeper stays on the line between the ball
/// and its own goal, and clears the ball the same way when it comes close.
/// </summary>
public sealed class OpponentTactics : Component
{
    public BotFloorMovement? Mover;

    /// <summary>The object the mover walks to; this component moves it.</summary>
    public SceneObject? Target;
    public SceneObject? Ball;
    public OpponentRole Role;

    /// <summary>The middle of the goal line the bot shoots at, and of the one it defends.</summary>
    public Vec3 AttackGoal;
    public Vec3 OwnGoal;

    /// <summary>Half the extent (x, z) of the floor the bot keeps to.</summary>
    public Vec2 FieldHalf = new(14.5f, 24f);

    /// <summary>How far off the kick line the bot may be and still run through the ball: a bot is no sharpshooter.</summary>
    public float LineWidth = 0.4f;

    /// <summary>Seconds between path requests: a new path follows the moving ball.</summary>
    public float RepathSeconds = 0.4f;

    /// <summary>How far out of its goal a keeper stands, and how near the ball must come before it leaves the line.</summary>
    public float KeeperDepth = 2.5f;
    public float KeeperReach = 7f;

    /// <summary>Set by the match while the ball is not in play: the bot stands still.</summary>
    public bool Hold = true;

    private float repathLeft;

    protected override void FrameTick()
    {
        if (Mover is null || Target is null || Ball is null)
        {
            return;
        }
        if (Hold)
        {
            Mover.isActive = false;
            repathLeft = 0f;
            return;
        }
        repathLeft -= World.Time.DeltaTime;
        if (repathLeft > 0f)
        {
            return;
        }
        repathLeft = RepathSeconds;
        Target.Position = Clamp(Role == OpponentRole.Keeper && !BallNearOwnGoal() ? KeeperSpot() : StrikeSpot());
        Mover.StartPathfinding();
    }

    private Vec3 StrikeSpot() => KickLine.RunTo(Object.Position, Ball!.Position, AttackGoal, LineWidth);

    private Vec3 KeeperSpot()
    {
        Vec3 goal = VectorMath.Horizontal(OwnGoal);
        return goal + Direction(goal, VectorMath.Horizontal(Ball!.Position)) * KeeperDepth;
    }

    private bool BallNearOwnGoal() => Vec3.Distance(VectorMath.Horizontal(Ball!.Position), VectorMath.Horizontal(OwnGoal)) < KeeperReach;

    private Vec3 Clamp(Vec3 p) =>
        new(Math.Clamp(p.X, -FieldHalf.X, FieldHalf.X), Object.Position.Y, Math.Clamp(p.Z, -FieldHalf.Y, FieldHalf.Y));

    private static Vec3 Direction(Vec3 from, Vec3 to)
    {
        Vec3 d = to - from;
        return d.LengthSquared() < 1e-6f ? Vec3.UnitZ : Vec3.Normalize(d);
    }
}
