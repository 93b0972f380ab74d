using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Kit.Bots;

/// <summary>
/// The player's place among the racing bots, live on the HUD while the run goes and on the finish screen
/// after it: every bot that has finished its route or is further along the course is ahead. The place
/// goes into the run's <see cref="LocationRun.Place"/> on every fixed tick of the run, so it stands when the
/// finish comes.
/// </summary>
public sealed class RacePlaces : Component
{
    public LocationRun? Run;
    public BotRaceFlow? Race;
    public SceneObject? Player;

    /// <summary>The way the course runs, to tell who is ahead.</summary>
    public Vec3 CourseDirection = Vec3.UnitZ;

    public UIText? HudText;
    public UIText? FinishText;

    /// <summary>The bots and the player.</summary>
    public int Racers => (Race?.Bots.Length ?? 0) + 1;

    /// <summary>1 + the bots ahead of the player now.</summary>
    public int CurrentPlace()
    {
        if (Race is null || Player is null)
        {
            return 1;
        }
        int ahead = 0;
        foreach (BotRacer racer in Race.Bots)
        {
            bool finished = Race.FinishTime(racer.Controller) is not null;
            if (finished || Vec3.Dot(racer.Root.Position - Player.Position, CourseDirection) > 0f)
            {
                ahead++;
            }
        }
        return ahead + 1;
    }

    protected override void Awake() => Run?.OnFinished.AddListener(Finished);

    protected override void OnDestroy() => Run?.OnFinished.RemoveListener(Finished);

    protected override void FixedTick()
    {
        if (Run is { State: RunState.Running or RunState.Countdown })
        {
            Run.Place = CurrentPlace();
        }
    }

    protected override void FrameTick()
    {
        if (HudText is not null && Run is not null)
        {
            HudText.Text = Describe(Run.Place > 0 ? Run.Place : CurrentPlace());
        }
    }

    private void Finished()
    {
        if (FinishText is not null && Run is not null)
        {
            FinishText.Text = Describe(Run.Place);
        }
    }

    private string Describe(int place) => GameTexts.For(World).Format("run.place", place, Racers);
}
