using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Levels.BotRace;

/// <summary>
/// The race's level flow: Countdown → Racing (when the countdown runs out) → Finished (when every bot has fired
/// OnPathFinish). While racing it plays the designer's graph for each bot: on TargetChanged it reads the role of
/// the point just reached and sets the bot's flags (jump, board and ride the shuttle, springboard, climb), holds
/// a boarding or riding bot until the shuttle rests at the right end, ends a climb above the wall, and puts a
/// fallen bot back at the last point it reached.
/// </summary>
public sealed class BotRaceFlow : Component
{
    public float CountdownSeconds = 1.5f;
    public BotRacer[] Bots = [];
    public SceneObject? Shuttle;
    public Vec3 ShuttleFrom;
    public Vec3 ShuttleTo;

    /// <summary>A bot walks onto or off the resting shuttle only this soon after it came to rest, so it is off again before it leaves.</summary>
    public float BoardingWindow = 1f;
    public Vec3 SpringDirection = new(0f, 1f, 0.2f);
    public float SpringForse = 0.2f;
    public EventHook OnRaceFinished = new();

    private readonly List<string> finishOrder = new();
    private readonly Dictionary<AIController, double> finishTimes = new();
    private float countdown;
    private double restingSince = -1.0;

    public RaceState State { get; private set; } = RaceState.Countdown;

    /// <summary>Bot names in the order they finished.</summary>
    public IReadOnlyList<string> FinishOrder => finishOrder;

    /// <summary>Seconds from the start of the race to <paramref name="bot"/>'s finish; null while it runs.</summary>
    public double? FinishTime(AIController bot) => finishTimes.TryGetValue(bot, out double t) ? t : null;

    /// <summary>When the race began, in game time.</summary>
    public double StartTime { get; private set; }

    protected override void Start()
    {
        countdown = CountdownSeconds;
        foreach (BotRacer racer in Bots)
        {
            AIController bot = racer.Controller;
            bot.CanGettingInput = false;
            bot.TransformPlatform = Shuttle;
            bot.TargetChanged.AddListener(() => Reached(bot));
            bot.OnPathFinish.AddListener(() => Finished(bot));
        }
    }

    protected override void FixedTick()
    {
        switch (State)
        {
            case RaceState.Countdown:
                countdown -= World.Time.FixedDeltaTime;
                if (countdown <= 0f)
                {
                    StartRace();
                }
                break;
            case RaceState.Racing:
                TrackShuttle();
                foreach (BotRacer racer in Bots)
                {
                    Watch(racer.Controller);
                }
                break;
        }
    }

    private void StartRace()
    {
        State = RaceState.Racing;
        StartTime = World.Time.Time;
        foreach (BotRacer racer in Bots)
        {
            racer.Controller.CanGettingInput = true;
        }
    }

    private void Reached(AIController bot)
    {
        switch (LastReached(bot)?.Role)
        {
            case RouteRole.Jump:
                bot.isJumping = true;
                break;
            case RouteRole.Board:
                bot.CanGettingInput = false;
                break;
            case RouteRole.Ride:
                bot.CanGettingInput = false;
                break;
            case RouteRole.Alight:
                bot.BotOnPlatformMovement = false;
                break;
            case RouteRole.SpringBoard:
                bot.SpringBoard(SpringDirection, SpringForse);
                break;
            case RouteRole.Climb:
                bot.isClimbing = true;
                break;
        }
    }

    /// <summary>Releases held bots when the shuttle rests where they need it, ends climbs, and catches falls.</summary>
    private void Watch(AIController bot)
    {
        RoutePoint? last = LastReached(bot);
        switch (last?.Role)
        {
            case RouteRole.Board when !bot.CanGettingInput && JustArrived(ShuttleFrom):
                bot.BotOnPlatformMovement = true;
                bot.CanGettingInput = true;
                break;
            case RouteRole.Ride when !bot.CanGettingInput && JustArrived(ShuttleTo):
                bot.CanGettingInput = true;
                break;
            case RouteRole.Climb when bot.isClimbing && bot.Object.Position.Y >= last.ClimbTop:
                bot.isClimbing = false;
                break;
        }
        if (bot.Object.Position.Y < BotRaceLayout.FallOutY)
        {
            PutBack(bot, last);
        }
    }

    private void PutBack(AIController bot, RoutePoint? last)
    {
        int index = Math.Max(bot.currentTargetIndex - 1, 0);
        Vec3 at = last?.Object.Position ?? bot.targetsLocation[index]?.Position ?? Vec3.Zero;
        bot.Object.Position = at + new Vec3(0f, 0.5f, 0f);
        bot.Velosity = Vec3.Zero;
        bot.isClimbing = false;
        bot.BotOnPlatformMovement = false;
        bot.CanGettingInput = true;
    }

    private void TrackShuttle()
    {
        bool resting = ShuttleAt(ShuttleFrom) || ShuttleAt(ShuttleTo);
        if (!resting)
        {
            restingSince = -1.0;
        }
        else if (restingSince < 0.0)
        {
            restingSince = World.Time.Time;
        }
    }

    private bool JustArrived(Vec3 end) => ShuttleAt(end) && restingSince >= 0.0 && World.Time.Time - restingSince < BoardingWindow;

    private bool ShuttleAt(Vec3 end) => Shuttle is not null && Vec3.Distance(Shuttle.Position, end) < 0.01f;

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
        if (finishTimes.Count == Bots.Length)
        {
            State = RaceState.Finished;
            OnRaceFinished.Invoke();
        }
    }
}
