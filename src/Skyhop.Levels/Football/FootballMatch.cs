using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Flow;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;
using TaskProgress = Skyhop.Levels.Kit.Progress.TaskProgress;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Football;

/// <summary>
/// The match inside the location's run, as a small state machine: Waiting (the run's countdown) → Playing
/// (the clock runs, the bots chase the ball) → GoalScored (a short cheer, the bots stand, then the ball goes
/// back on the spot) → Playing … → FullTime when the clock runs out or a side reaches
/// <see cref="GoalsToWin"/>. Every transition is in <see cref="transitions"/>. At full time the result
/// decides the reward, the analytics result and the finish screen's line, and the run finishes.
/// </summary>
public sealed class FootballMatch : Component, IRunRules
{
    [NotCopied]
    private readonly TransitionTable<MatchState, MatchTrigger> transitions = new(MatchState.Waiting)
    {
        { MatchState.Waiting, MatchTrigger.Whistle, MatchState.Playing },
        { MatchState.Playing, MatchTrigger.BallInGoal, MatchState.GoalScored },
        { MatchState.GoalScored, MatchTrigger.KickOff, MatchState.Playing },
        { MatchState.Playing, MatchTrigger.FinalWhistle, MatchState.FullTime },
        { MatchState.GoalScored, MatchTrigger.FinalWhistle, MatchState.FullTime },
    };

    /// <summary>What each result is worth: coins on top of those picked up, the finish screen's line, the analytics result.</summary>
    private static readonly Dictionary<MatchOutcome, (int Coins, string TextKey, string Result)> Outcomes = new()
    {
        [MatchOutcome.Win] = (25, "football.result.win", "win"),
        [MatchOutcome.Draw] = (10, "football.result.draw", "draw"),
        [MatchOutcome.Loss] = (3, "football.result.loss", "lose"),
    };

    public LocationRun? Run;
    public SceneObject? Ball;
    public PhysicsBody? BallBody;
    public List<OpponentTactics> Opponents = new();

    /// <summary>The HUD's score and clock, and the stadium board's lamps: one lit for each goal of a side.</summary>
    public UIText? ScoreText;
    public UIText? ClockText;
    public ShapeRenderer[] PlayerLamps = [];
    public ShapeRenderer[] BotLamps = [];
    public MessageChannel? Message;

    public float MatchSeconds = 60f;
    public int GoalsToWin = 3;
    public float CheerSeconds = 2f;

    /// <summary>Where the ball rests at each kick-off (its lowest point), and its radius at a scale of one.</summary>
    public Vec3 BallSpot;
    public float BallRadius = 0.5f;

    /// <summary>Half the extent (x, z) outside which the ball has left the stadium.</summary>
    public Vec2 BallBounds = new(20f, 30f);

    /// <summary>The goal lines' distance from the spot, and half the gap between the posts: a ball wholly over a line beside a goal is out.</summary>
    public float GoalLine = 22f;
    public float GoalHalfWidth = 3.5f;

    /// <summary>How far in front of its goal line a ball out beside the goal comes back, and how far to the side at most.</summary>
    public float RestartDepth = 4f;
    public float RestartWidth = 6f;

    public int PlayerGoals;
    public int BotGoals;
    public float ClockLeft;

    /// <summary>Times the ball left the stadium and was put back.</summary>
    public int BallsOut;
    public Team LastScorer;
    public MatchOutcome Outcome;

    public EventHook OnGoal = new();
    public EventHook OnFullTime = new();

    private float cheerLeft;

    public MatchState State => transitions.State;

    protected override void Start()
    {
        ClockLeft = MatchSeconds;
        Run?.OnRunning.AddListener(Whistle);
        HoldOpponents(true);
        ShowScore();
        ShowClock();
    }

    protected override void FrameTick()
    {
        float dt = World.Time.DeltaTime;
        switch (State)
        {
            case MatchState.Playing:
                ClockLeft = MathF.Max(0f, ClockLeft - dt);
                ShowClock();
                if (ClockLeft <= 0f)
                {
                    EndMatch();
                }
                else if (OutOfPlay() is { } spot)
                {
                    BallsOut++;
                    PlaceBall(spot);
                    Message?.Now(GameTexts.For(World).Get("football.out"), 1.5f);
                }
                break;
            case MatchState.GoalScored:
                cheerLeft -= dt;
                if (cheerLeft <= 0f)
                {
                    if (Math.Max(PlayerGoals, BotGoals) >= GoalsToWin)
                    {
                        EndMatch();
                    }
                    else if (Fire(MatchTrigger.KickOff))
                    {
                        PlaceBall(BallSpot);
                        HoldOpponents(false);
                    }
                }
                break;
        }
    }

    /// <summary>The ball went in: <paramref name="scorer"/> scores, unless the ball is not in play.</summary>
    public void GoalScored(Team scorer)
    {
        if (!Fire(MatchTrigger.BallInGoal))
        {
            return;
        }
        LastScorer = scorer;
        if (scorer == Team.Player)
        {
            PlayerGoals++;
        }
        else
        {
            BotGoals++;
        }
        ShowScore();
        HoldOpponents(true);
        cheerLeft = CheerSeconds;
        World.Audio.Play(scorer == Team.Player ? SoundNames.Checkpoint : SoundNames.Fall);
        Message?.Now(GameTexts.For(World).Get(scorer == Team.Player ? "football.scored" : "football.conceded"), CheerSeconds, UiStyle.TitleText);
        OnGoal.Invoke();
    }

    /// <summary>Puts the ball at rest on <paramref name="spot"/> (the point under it).</summary>
    public void PlaceBall(Vec3 spot)
    {
        if (Ball is null)
        {
            return;
        }
        Ball.Position = spot + new Vec3(0f, BallRadius * Ball.LocalScale.Y, 0f);
        if (BallBody is not null)
        {
            BallBody.Velocity = Vec3.Zero;
        }
    }

    private void Whistle()
    {
        if (Fire(MatchTrigger.Whistle))
        {
            HoldOpponents(false);
        }
    }

    private void EndMatch()
    {
        if (!Fire(MatchTrigger.FinalWhistle))
        {
            return;
        }
        HoldOpponents(true);
        Outcome = PlayerGoals > BotGoals ? MatchOutcome.Win : PlayerGoals == BotGoals ? MatchOutcome.Draw : MatchOutcome.Loss;
        (int coins, _, string result) = Outcomes[Outcome];
        if (Run is not null)
        {
            Run.Score = PlayerGoals;
            Run.Settings.FinishCoins = coins;
            Run.FinishResult = result;
            Run.Lost = Outcome == MatchOutcome.Loss;
            ReportTasks();
            Run.Finish();
        }
        OnFullTime.Invoke();
    }

    /// <summary>The result card's line: won, drawn or lost, with the score.</summary>
    public string? ResultLine(GameTexts texts) =>
        State == MatchState.FullTime ? texts.Format(Outcomes[Outcome].TextKey, PlayerGoals, BotGoals) : null;

    public string? CoinsLine(GameTexts texts) => null;

    /// <summary>What the match counts toward the daily tasks besides the finished run and its coins: the goals scored; the run's finish saves it.</summary>
    private void ReportTasks() => TaskProgress.For(World).Count(TaskKind.ScoreGoals, PlayerGoals);

    private bool Fire(MatchTrigger trigger) => transitions.Fire(trigger, Log);

    /// <summary>
    /// Where the ball goes back into play, or null while it is in play. A ball wholly over a goal line beside
    /// the goal comes back in front of that goal, so play goes on there; one that left the stadium goes to the spot.
    /// </summary>
    private Vec3? OutOfPlay()
    {
        if (Ball is null)
        {
            return null;
        }
        Vec3 p = Ball.Position - BallSpot;
        float radius = BallRadius * Ball.LocalScale.Y;
        if (MathF.Abs(p.X) > BallBounds.X || MathF.Abs(p.Z) > BallBounds.Y || p.Y < -2f)
        {
            return BallSpot;
        }
        if (MathF.Abs(p.Z) > GoalLine + radius && MathF.Abs(p.X) > GoalHalfWidth)
        {
            return BallSpot + new Vec3(Math.Clamp(p.X, -RestartWidth, RestartWidth), 0f, MathF.Sign(p.Z) * (GoalLine - RestartDepth));
        }
        return null;
    }

    private void HoldOpponents(bool hold)
    {
        foreach (OpponentTactics bot in Opponents)
        {
            bot.Hold = hold;
        }
    }

    private void ShowScore()
    {
        if (ScoreText is not null)
        {
            ScoreText.Text = GameTexts.For(World).Format("football.score", PlayerGoals, BotGoals);
        }
        Light(PlayerLamps, PlayerGoals);
        Light(BotLamps, BotGoals);
    }

    private void ShowClock()
    {
        // Whole seconds, rounded up, so "00:00" shows only at the final whistle.
        if (ClockText is not null)
        {
            ClockText.Text = TimeText.Format(MathF.Ceiling(ClockLeft));
        }
    }

    private static void Light(ShapeRenderer[] lamps, int goals)
    {
        for (int i = 0; i < lamps.Length; i++)
        {
            lamps[i].Color = i < goals ? FootballLook.LampOn : FootballLook.LampOff;
        }
    }
}
