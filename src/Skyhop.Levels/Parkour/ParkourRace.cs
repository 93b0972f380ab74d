using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Bots;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Texts;

namespace Skyhop.Levels.Parkour;

/// <summary>
/// The race beside the location run: the bots wait out the countdown and go with the start signal; the
/// place of the player among all racers is kept live (who finished first, then who is further along the
/// course) and stands at the finish; the stages are reported as the player enters each one.
/// </summary>
public sealed class ParkourRace : Component
{
    public LocationRun? Run;
    public PlayerController? Player;
    public AIController[] Bots = [];
    public UIText? PlaceText;

    /// <summary>The stage the player is in; 0 before the start.</summary>
    public int Stage;

    public int LastStage = 4;

    private readonly List<AIController> finished = new();

    public IReadOnlyList<AIController> FinishedBots => finished;

    protected override void Start()
    {
        foreach (AIController bot in Bots)
        {
            bot.CanGettingInput = false;
            bot.OnPathFinish.AddListener(() => BotFinished(bot));
        }
        Run?.OnRunning.AddListener(Go);
        Run?.OnFinished.AddListener(PlayerFinished);
        ShowPlace();
    }

    protected override void FrameTick()
    {
        if (Run is { Finished: false })
        {
            ShowPlace();
        }
    }

    /// <summary>The player entered stage <paramref name="stage"/>: the stage before it is finished.</summary>
    public void EnterStage(int stage)
    {
        if (stage <= Stage || Run is not { State: RunState.Running })
        {
            return;
        }
        if (Stage > 0)
        {
            Report(nameGameEvent.stage_finish_parkour, Stage);
        }
        Stage = stage;
        Report(nameGameEvent.stage_start_parkour, Stage);
    }

    /// <summary>1 for the leader: bots already past the finish, then bots further along the course.</summary>
    public int CurrentPlace()
    {
        float z = Player?.Object.Position.Z ?? 0f;
        int ahead = finished.Count + Bots.Count(b => !finished.Contains(b) && b.Object.Position.Z > z);
        return ahead + 1;
    }

    private void Go()
    {
        foreach (AIController bot in Bots)
        {
            bot.CanGettingInput = true;
        }
        EnterStage(1);
    }

    private void BotFinished(AIController bot)
    {
        if (!finished.Contains(bot))
        {
            finished.Add(bot);
        }
    }

    private void PlayerFinished()
    {
        if (Stage > 0)
        {
            Report(nameGameEvent.stage_finish_parkour, Stage);
        }
        ShowPlace();
    }

    private void ShowPlace()
    {
        if (Run is null)
        {
            return;
        }
        if (!Run.Finished)
        {
            Run.Place = CurrentPlace();
        }
        if (PlaceText is not null)
        {
            PlaceText.Text = GameTexts.For(World).Format("parkour.place", Run.Place, Bots.Length + 1);
        }
    }

    private void Report(nameGameEvent stageEvent, int stage) =>
        Run?.Analytics?.GameEventParametrs_1(stageEvent, "stage", stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
