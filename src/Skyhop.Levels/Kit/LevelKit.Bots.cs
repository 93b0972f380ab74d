using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Ui;

using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Kit;

public sealed partial class LevelKit
{
    /// <summary>
    /// Racing bots for the player to race against: their flow, started when the run's countdown is over,
    /// and the player's place among them on the HUD and on the finish screen. Spawn the player and build the
    /// run flow first; the bots' routes are the location's own.
    /// </summary>
    public BotRaceFlow RaceBots(BotRacer[] bots, float fallOutY, Vec3 courseDirection)
    {
        var race = Flow.AddComponent(new BotRaceFlow { Bots = bots, StartedByRun = true, FallOutY = fallOutY });
        Run?.OnRunning.AddListener(race.StartRace);
        if (Player is not null)
        {
            CharacterTags.PlayerMarker(Player.Root);
        }

        SceneObject panel = Ui.Hud.At(Hud, "Place", HudSpot.TopLeft, new Vec2(240f, 56f), new Vec2(80f, 76f));
        UiWidgets.Panel(panel);
        UIText live = UiWidgets.Label(panel, "", UiStyle.HeadingText * 0.7f);
        UIText? atFinish = null;
        // A race whose result is the place says it in the card's title; a timed one tells it here, once.
        if (Run?.FinishScreen is { } finish && Run.Settings.Result != ResultKind.Place)
        {
            SceneObject card = FinishExtras.CardBeside(finish.Object, "Place Card", new Vec2(260f, 110f));
            atFinish = UiWidgets.Label(card, "", UiStyle.HeadingText * 0.8f, UiStyle.Ink);
        }
        Flow.AddComponent(new RacePlaces
        {
            Run = Run,
            Race = race,
            Player = Player?.Root,
            CourseDirection = courseDirection,
            HudText = live,
            FinishText = atFinish,
        });
        return race;
    }
}
