using Skyhop.Engine.Core;
using Skyhop.Engine.Flow;
using Skyhop.Game.Bots;
using Skyhop.Levels.Kit.Motion;

namespace Skyhop.Levels.Kit.Bots;

/// <summary>
/// The race's level flow for its bots: Countdown → Racing (when its own countdown runs out, or when the
/// location calls <see cref="StartRace"/>) → Finished (when every bot has fired OnPathFinish). While racing it
/// plays the designer's graph for each bot: on TargetChanged it reads the role of the point just reached and
/// sets the bot's flags (jump, board and ride a shuttle, springboard, climb, ride a turning platform round),
/// holds a boarding or riding bot until its platform is ready, ends a climb above the wall, and puts a fallen
/// bot back at the last checkpoint it reached (or, with none, the last point it reached).
/// </summary>
public sealed class BotRaceFlow : Component
{
    public float CountdownSeconds = 1.5f;

    /// <summary>The location's run starts the race through <see cref="StartRace"/>; the flow keeps no countdown of its own.</summary>
    public bool StartedByRun;

    public BotRacer[] Bots = [];

    /// <summary>A bot goes onto or off a resting shuttle only this soon after it came to rest, so it is off again before it leaves.</summary>
    public float BoardingWindow = 1f;

    /// <summary>How close to the spot where bots step onto a turning platform another bot may be before the next waits its turn.</summary>
    public float ClearRadius = 1.3f;

    /// <summary>Below this a bot has fallen off and goes back to the last point it reached.</summary>
    public float FallOutY = -8f;

    public EventHook OnRaceFinished = new();

    private readonly List<string> finishOrder = new();
    private readonly Dictionary<AIController, double> finishTimes = new();
    private readonly Dictionary<AIController, SceneObject> carryPoints = new();
    private readonly Dictionary<AIController, float> spinStartYaw = new();
    private readonly Dictionary<AIController, int> falls = new();
    private float countdown;

    [NotCopied]
    private readonly TransitionTable<RaceState, RaceTrigger> transitions = new(RaceState.Countdown)
    {
        { RaceState.Countdown, RaceTrigger.Start, RaceState.Racing },
        { RaceState.Racing, RaceTrigger.LastBotFinished, RaceState.Finished },
    };

    public RaceState State => transitions.State;

    /// <summary>Bot names in the order they finished.</summary>
    public IReadOnlyList<string> FinishOrder => finishOrder;

    /// <summary>Seconds from the start of the race to <paramref name="bot"/>'s finish; null while it runs.</summary>
    public double? FinishTime(AIController bot) => finishTimes.TryGetValue(bot, out double t) ? t : null;

    /// <summary>When the race began, in game time.</summary>
    public double StartTime { get; private set; }

    /// <summary>The bots go; does nothing once the race is on.</summary>
    public void StartRace()
    {
        if (!transitions.Fire(RaceTrigger.Start, Log))
        {
            return;
        }
        StartTime = World.Time.Time;
        foreach (BotRacer racer in Bots)
        {
            racer.Controller.CanGettingInput = true;
        }
    }

    protected override void Start()
    {
        countdown = CountdownSeconds;
        foreach (BotRacer racer in Bots)
        {
            AIController bot = racer.Controller;
            bot.CanGettingInput = false;
            bot.TargetChanged.AddListener(() => Reached(bot));
            bot.OnPathFinish.AddListener(() => Finished(bot));
        }
    }

    protected override void FixedTick()
    {
        switch (State)
        {
            case RaceState.Countdown when !StartedByRun:
                countdown -= World.Time.FixedDeltaTime;
                if (countdown <= 0f)
                {
                    StartRace();
                }
                break;
            case RaceState.Racing:
                foreach (BotRacer racer in Bots)
                {
                    Watch(racer.Controller);
                }
                break;
        }
    }

    private void Reached(AIController bot)
    {
        RoutePoint? point = LastReached(bot);
        switch (point?.Role)
        {
            case RouteRole.Jump:
                bot.isJumping = true;
                break;
            case RouteRole.Board:
            case RouteRole.JumpAboard:
                // Set now, riding later: the controller keeps the platform's last position from this tick on.
                bot.TransformPlatform = point.Platform;
                bot.CanGettingInput = false;
                break;
            case RouteRole.Ride:
                bot.BotOnPlatformMovement = true;
                bot.CanGettingInput = false;
                break;
            case RouteRole.Alight:
                bot.BotOnPlatformMovement = false;
                break;
            case RouteRole.JumpOff:
                bot.BotOnPlatformMovement = false;
                bot.isJumping = true;
                break;
            case RouteRole.SpringBoard:
                bot.SpringBoard(point.LaunchDirection, point.LaunchForse);
                break;
            case RouteRole.Climb:
                bot.isClimbing = true;
                break;
            case RouteRole.Spin:
                bot.BotOnPlatformMovement = false;
                bot.CanGettingInput = false;
                spinStartYaw.Remove(bot);
                break;
        }
    }

    /// <summary>Releases held bots when their platform is ready, ends climbs, and catches falls.</summary>
    private void Watch(AIController bot)
    {
        RoutePoint? last = LastReached(bot);
        switch (last?.Role)
        {
            case RouteRole.Board when !bot.CanGettingInput && JustArrived(last):
                bot.BotOnPlatformMovement = true;
                bot.CanGettingInput = true;
                break;
            case RouteRole.JumpAboard when !bot.CanGettingInput && bot.isGround && JustArrived(last) && NextPointClear(bot):
                bot.isJumping = true;
                bot.CanGettingInput = true;
                break;
            case RouteRole.Ride when !bot.CanGettingInput && JustArrived(last):
                bot.CanGettingInput = true;
                break;
            case RouteRole.Climb when bot.isClimbing && bot.Object.Position.Y >= last.ClimbTop:
                bot.isClimbing = false;
                break;
            case RouteRole.Spin when !bot.CanGettingInput:
                Spin(bot, last);
                break;
        }
        if (bot.Object.Position.Y < FallOutY)
        {
            PutBack(bot, last);
        }
    }

    /// <summary>
    /// Rides a turning platform round: once the bot stands still, a point on the platform is put under it and
    /// becomes the platform it rides (a tick later, so the carry starts from that point's own last position);
    /// when the platform has turned far enough, riding ends and the bot walks on.
    /// </summary>
    private void Spin(AIController bot, RoutePoint point)
    {
        if (point.Platform is not { } platform)
        {
            bot.CanGettingInput = true;
            return;
        }
        SceneObject carry = CarryPoint(bot, platform);
        if (bot.TransformPlatform != carry)
        {
            if (bot.isGround && VectorMath.IsZero(bot.MovingDirection))
            {
                carry.Position = bot.Object.Position;
                bot.TransformPlatform = carry;
            }
            return;
        }
        if (!bot.BotOnPlatformMovement)
        {
            bot.BotOnPlatformMovement = true;
            spinStartYaw[bot] = platform.Yaw;
            return;
        }
        float turned = Rotation.WrapDegrees(platform.Yaw - spinStartYaw[bot]);
        if (MathF.Min(turned, 360f - turned) >= point.SpinDegrees)
        {
            bot.BotOnPlatformMovement = false;
            bot.CanGettingInput = true;
        }
    }

    private SceneObject CarryPoint(AIController bot, SceneObject platform)
    {
        if (!carryPoints.TryGetValue(bot, out SceneObject? carry) || carry.Parent != platform)
        {
            carry = platform.CreateChild(bot.Object.Name + " Carry");
            carryPoints[bot] = carry;
        }
        return carry;
    }

    /// <summary>
    /// Where <paramref name="bot"/> goes back to if it falls now: the last checkpoint it reached, or, on a route
    /// with none reached yet, the last point it reached.
    /// </summary>
    public RoutePoint? ReturnPoint(AIController bot)
    {
        int reached = Math.Min(bot.currentTargetIndex, bot.targetsLocation.Length);
        for (int i = reached - 1; i >= 0; i--)
        {
            if (bot.targetsLocation[i]?.GetComponent<RoutePoint>() is { Checkpoint: true } checkpoint)
            {
                return checkpoint;
            }
        }
        return LastReached(bot);
    }

    /// <summary>How often <paramref name="bot"/> has fallen off and been put back.</summary>
    public int Falls(AIController bot) => falls.GetValueOrDefault(bot);

    private void PutBack(AIController bot, RoutePoint? last)
    {
        RoutePoint? back = ReturnPoint(bot);
        if (back is { Checkpoint: true })
        {
            // From a checkpoint the bot runs the route on from the point after it again.
            bot.currentTargetIndex = Array.IndexOf(bot.targetsLocation, back.Object) + 1;
            last = back;
        }
        int index = Math.Max(bot.currentTargetIndex - 1, 0);
        Vec3 at = last?.Object.Position ?? (index < bot.targetsLocation.Length ? bot.targetsLocation[index]?.Position : null) ?? Vec3.Zero;
        bot.Object.Position = at + new Vec3(0f, 0.5f, 0f);
        bot.Velosity = Vec3.Zero;
        bot.forseSpringBoard = 0f;
        bot.isClimbing = false;
        bot.isJumping = false;
        bot.BotOnPlatformMovement = false;
        bot.CanGettingInput = true;
        falls[bot] = Falls(bot) + 1;
        // Back at the point, the bot does what it did there the first time (waits for its shuttle again).
        Reached(bot);
    }

    /// <summary>True when the point's platform is no shuttle, or its shuttle came to rest at the point's end within the boarding window.</summary>
    private bool JustArrived(RoutePoint point)
    {
        if (point.Platform?.GetComponent<PlatformShuttle>() is not { } shuttle)
        {
            return true;
        }
        return Vec3.Distance(shuttle.Object.Position, point.RestAt) < 0.01f && shuttle.RestLeft > shuttle.RestSeconds - BoardingWindow;
    }

    /// <summary>
    /// True unless the bot's next point is a ride round a turning platform, which bots take in turn, and
    /// another bot stands near it or is on its way to a point there.
    /// </summary>
    private bool NextPointClear(AIController bot)
    {
        if (NextPoint(bot)?.Role != RouteRole.Spin || Target(bot) is not { } spot)
        {
            return true;
        }
        foreach (BotRacer racer in Bots)
        {
            AIController other = racer.Controller;
            if (other == bot)
            {
                continue;
            }
            bool near = VectorMath.Horizontal(racer.Root.Position - spot).Length() < ClearRadius;
            bool headingThere = other.CanGettingInput && Target(other) is { } theirs && VectorMath.Horizontal(theirs - spot).Length() < ClearRadius;
            if (near || headingThere)
            {
                return false;
            }
        }
        return true;
    }

    private static RoutePoint? NextPoint(AIController bot)
    {
        int index = bot.currentTargetIndex;
        return index < bot.targetsLocation.Length ? bot.targetsLocation[index]?.GetComponent<RoutePoint>() : null;
    }

    private static Vec3? Target(AIController bot)
    {
        int index = bot.currentTargetIndex;
        return index < bot.targetsLocation.Length ? bot.targetsLocation[index]?.Position : null;
    }

    private static RoutePoint? LastReached(AIController bot)
    {
        int index = bot.currentTargetIndex - 1;
        return index >= 0 && index < bot.targetsLocation.Length ? bot.targetsLocation[index]?.GetComponent<RoutePoint>() : null;
    }

    private void Finished(AIController bot)
    {
        if (finishTimes.ContainsKey(bot))
        {
            return;
        }
        finishTimes[bot] = World.Time.Time - StartTime;
        finishOrder.Add(bot.Object.Name);
        if (finishTimes.Count == Bots.Length && transitions.Fire(RaceTrigger.LastBotFinished, Log))
        {
            OnRaceFinished.Invoke();
        }
    }
}
