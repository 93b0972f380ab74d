using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Bots;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Pier;

/// <summary>
/// The pier's race rules inside the run host: the racers wait on the start line through the countdown, run
/// down the pier once the run is on (slowed on the plank walk, their finishes counted, the player's place
/// kept on the HUD and in the run), and the place stands once the player crossed the line. Deckhands patrol
/// their rows from the start, turning back at each end. The run's own states are the race's; components are
/// worked only through their public operations, fields and hooks.
/// </summary>
public sealed class PierFlow : Component
{
    public LocationRun? Run;
    public PlayerController? Player;

    public CharBotAgent[] Racers = [];

    /// <summary>Where each racer runs to, past the finish.</summary>
    public Vec3[] RacerGoals = [];

    public BotFloorMovement[] Deckhands = [];

    /// <summary>Each deckhand's two patrol ends: entries 2i and 2i + 1 for deckhand i.</summary>
    public SceneObject[] PatrolEnds = [];

    /// <summary>The racers run slow between these two z (the plank walk's ends, set by the scene).</summary>
    public float SlowFromZ;
    public float SlowToZ;

    /// <summary>A racer past this z has finished (just short of the finish gate, set by the scene).</summary>
    public float FinishZ = float.PositiveInfinity;

    public UIText? PlaceText;

    private readonly List<CharBotAgent> finishers = new();
    private readonly Dictionary<CharBotAgent, bool> slowed = new();
    private readonly Dictionary<CharBotAgent, bool> jumping = new();
    private int[] legs = [];
    private int shownPlace = -1;

    /// <summary>The racers have been sent down the pier.</summary>
    public bool Racing { get; private set; }

    /// <summary>The player is over the line: the place stands.</summary>
    public bool Over => Run is { Finished: true };

    /// <summary>The racers over the line, in the order they crossed it.</summary>
    public IReadOnlyList<CharBotAgent> Finishers => finishers;

    /// <summary>Jumps the racers have made over the gaps.</summary>
    public int RacerJumps { get; private set; }

    /// <summary>Patrol ends deckhand <paramref name="index"/> has reached.</summary>
    public int PatrolLegs(int index) => index < legs.Length ? legs[index] : 0;

    protected override void Start()
    {
        legs = new int[Deckhands.Length];
        for (int i = 0; i < Deckhands.Length; i++)
        {
            BotFloorMovement deckhand = Deckhands[i];
            int index = i;
            deckhand.targetPosition = PatrolEnd(index, 1);
            deckhand.OnReachedTarget.AddListener(() => TurnBack(index));
            deckhand.StartPathfinding();
        }
        Run?.OnRunning.AddListener(SendRacers);
        Run?.OnFinished.AddListener(ShowPlace);
        ShowPlace();
    }

    protected override void FixedTick()
    {
        if (!Racing)
        {
            return;
        }
        foreach (CharBotAgent racer in Racers)
        {
            Pace(racer);
        }
        if (!Over && Run is not null)
        {
            Run.Place = 1 + finishers.Count;
        }
        ShowPlace();
    }

    /// <summary>The player's place now: one more than the racers over the line or further down the pier.</summary>
    public int CurrentPlace()
    {
        if (Over && Run is not null)
        {
            return Run.Place;
        }
        float z = Player?.Object.Position.Z ?? float.NegativeInfinity;
        return 1 + Racers.Count(r => finishers.Contains(r) || r.Object.Position.Z > z);
    }

    private void SendRacers()
    {
        if (Racing)
        {
            return;
        }
        Racing = true;
        for (int i = 0; i < Racers.Length; i++)
        {
            Racers[i].SetSpeedMax();
            if (i < RacerGoals.Length)
            {
                Racers[i].Agent?.SetDestination(RacerGoals[i]);
            }
        }
    }

    /// <summary>Slow on the plank walk, full speed elsewhere; a jump sounds where a racer takes off; the line counts once.</summary>
    private void Pace(CharBotAgent racer)
    {
        Vec3 at = racer.Object.Position;
        bool slow = at.Z >= SlowFromZ && at.Z <= SlowToZ;
        if (slowed.GetValueOrDefault(racer) != slow)
        {
            slowed[racer] = slow;
            if (slow)
            {
                racer.SetSpeedSlow();
            }
            else
            {
                racer.SetSpeedMax();
            }
        }
        bool inAir = racer.Agent?.IsOnOffMeshLink ?? false;
        if (inAir && !jumping.GetValueOrDefault(racer))
        {
            RacerJumps++;
            World.Audio.PlayAt(SoundNames.Jump, at);
        }
        jumping[racer] = inAir;
        if (at.Z >= FinishZ && !finishers.Contains(racer))
        {
            finishers.Add(racer);
        }
    }

    private void TurnBack(int index)
    {
        legs[index]++;
        BotFloorMovement deckhand = Deckhands[index];
        deckhand.targetPosition = PatrolEnd(index, legs[index] + 1);
        deckhand.StartPathfinding();
    }

    private SceneObject? PatrolEnd(int deckhand, int leg)
    {
        int at = deckhand * 2 + leg % 2;
        return at < PatrolEnds.Length ? PatrolEnds[at] : null;
    }

    private void ShowPlace()
    {
        int place = CurrentPlace();
        if (PlaceText is not null && place != shownPlace)
        {
            shownPlace = place;
            PlaceText.Text = GameTexts.For(World).Format("pier.place", place, Racers.Length + 1);
        }
    }
}
