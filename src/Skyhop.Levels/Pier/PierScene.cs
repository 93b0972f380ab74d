using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Bots;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Island;
using Skyhop.Platform.Navigation;

using static Skyhop.Levels.Pier.PierLayout;

namespace Skyhop.Levels.Pier;

/// <summary>
/// The pier: wooden decks over a dark sea, crates (some switched on at random each run), two gaps of water
/// and a narrow plank walk. Racers run it beside the player and jump the gaps; deckhands walk computed
/// paths across it. The goal is to reach the lighthouse deck ahead of the racers.
/// </summary>
public static class PierScene
{
    public const string Name = "Pier";

    public static readonly LocationSettings Settings = new()
    {
        GoalKey = "pier.goal",
        StartEvent = nameGameEvent.level_start_pirs,
        FinishEvent = nameGameEvent.level_finish_pirs,
        LevelNumber = "1",
        Result = ResultKind.Place,
        Music = MusicNames.Pier,
        NextScene = IslandScene.Name,
    };

    public static void Build(Scene scene) => Build(scene, PierCrowd.Standard);

    /// <summary>The pier with <paramref name="crowd"/>'s deckhands and racers.</summary>
    public static void Build(Scene scene, PierCrowd crowd)
    {
        var kit = new LevelKit(scene);
        PlayerCharacter player = kit.SpawnPlayer(Start, yaw: 0f);
        LocationRun run = kit.RunFlow(PierLocation.Descriptor);
        scene.CreateObject("Navigation").AddComponent(new NavigationSurface());

        kit.KillVolume(new Vec3(0f, 0f, FinishZ * 0.5f), SeaTop, new Vec2(160f, FinishZ + 140f), KillLook.Water);
        BuildDecks(kit);
        BuildCrates(kit);
        BuildLinks(scene);
        PierDressing.Build(kit);
        BuildCoins(kit);
        kit.Finish(new Vec3(0f, DeckTop, FinishZ), FinishWidth);
        HintOn(kit, "pier.hint", JumpHintAt);
        HintOn(kit, "pier.dash_hint", DashHintAt);

        var flow = kit.Flow.AddComponent(new PierFlow
        {
            Run = run,
            Player = player.Controller,
            PlaceText = PlaceBoard(kit),
        });
        BuildDeckhands(kit, flow, crowd.Deckhands);
        BuildRacers(kit, flow, crowd.Racers);
    }

    private static void BuildDecks(LevelKit kit)
    {
        kit.Checkpoint("Start Deck", StartDeckCentre, DeckTop, StartDeckSize, PierLook.Planks);
        kit.Platform("Boardwalk", BoardwalkCentre, DeckTop, BoardwalkSize, PierLook.Planks);
        kit.Checkpoint("Yard", YardCentre, DeckTop, YardSize, PierLook.Planks);
        kit.Platform("Plank Walk", PlankCentre, DeckTop, PlankSize, PierLook.Crate);
        kit.Platform("Lighthouse Deck", EndDeckCentre, DeckTop, EndDeckSize, PierLook.Planks);
        // Blue with yellow arrows, as every stretch made for a dash.
        kit.Platform("Pontoon", PontoonCentre, DeckTop, PontoonSize, Palette.Sky);
    }

    /// <summary>A hint said once the player first comes across the decks between <paramref name="along"/>'s two z.</summary>
    private static void HintOn(LevelKit kit, string key, (float From, float To) along) =>
        kit.Zone($"Hint {key}", new Vec3(0f, DeckTop + 1.25f, (along.From + along.To) * 0.5f), new Vec3(YardSize.X, 2.5f, along.To - along.From),
            new HintZone { Messages = kit.Messages, Key = key, Seconds = 5f });

    private static void BuildCrates(LevelKit kit)
    {
        for (int i = 0; i < Crates.Length; i++)
        {
            (Vec3 at, bool stacked) = Crates[i];
            Crate(kit, $"Crate {i + 1}", at, i % 3 == 0 ? PierLook.PaintedCrates[i / 3 % 3] : PierLook.Crate);
            if (stacked)
            {
                Crate(kit, $"Crate {i + 1} Top", at + new Vec3(0.1f, 1.2f, -0.05f), PierLook.Crate);
            }
        }
        var spots = new SceneObject?[RandomCrateSpots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            SceneObject crate = Crate(kit, $"Random Crate {i + 1}", RandomCrateSpots[i], PierLook.PaintedCrates[i % 3]);
            crate.SetActive(false);
            spots[i] = crate;
        }
        kit.Scene.CreateObject("Random Crates").AddComponent(new RandomActivator { objectsToActivate = spots, numberToActivate = RandomCrateCount });
    }

    /// <summary>A 1.2 m crate standing on <paramref name="foot"/>, with a darker band round it.</summary>
    private static SceneObject Crate(LevelKit kit, string name, Vec3 foot, Color colour)
    {
        const float side = 1.2f;
        SceneObject crate = kit.Block(name, foot + new Vec3(0f, side * 0.5f, 0f), new Vec3(side), colour);
        kit.Decoration("Band", crate, ShapeKind.Box, Vec3.Zero, new Vec3(side + 0.04f, 0.14f, side + 0.04f), PierLook.CrateBand);
        return crate;
    }

    private static void BuildLinks(Scene scene)
    {
        foreach ((Vec3 from, Vec3 to) in Links)
        {
            SceneObject start = scene.CreateObject("Jump Link");
            start.Position = from;
            SceneObject end = scene.CreateObject("Jump Link End");
            end.Position = to;
            start.AddComponent(new NavigationLink { EndPoint = end });
        }
    }

    private static void BuildCoins(LevelKit kit)
    {
        foreach (float z in LaneCoins)
        {
            kit.Coin(new Vec3(0f, 1f, z));
        }
        kit.Coin(new Vec3(0f, 1.5f, (FirstGapFrom + FirstGapTo) * 0.5f));
        kit.Coin(new Vec3(0f, 1f, SecondGapTo + 3.5f));
        // Off the lane, for whoever goes round the crates for them.
        foreach (Vec3 at in SideCoins.Concat(PontoonCoins))
        {
            kit.Coin(at, 2);
        }
    }

    /// <summary>The player's place among the racers, at the top centre.</summary>
    private static UIText PlaceBoard(LevelKit kit)
    {
        SceneObject board = Hud.At(kit.Hud, "Place", HudSpot.TopCentre, new Vec2(240f, 64f));
        UiWidgets.Panel(board);
        return UiWidgets.Label(board, "", UiStyle.HeadingText);
    }

    private static void BuildDeckhands(LevelKit kit, PierFlow flow, int count)
    {
        var deckhands = new BotFloorMovement[count];
        var ends = new SceneObject[count * 2];
        for (int i = 0; i < count; i++)
        {
            float z = Row(i, count);
            float side = i % 2 == 0 ? -1f : 1f;
            deckhands[i] = PierCrew.Deckhand(kit.Scene, i, new Vec3(side * PatrolHalfWidth, DeckTop, z));
            ends[i * 2] = PatrolEnd(kit.Scene, new Vec3(side * PatrolHalfWidth, DeckTop, z));
            ends[i * 2 + 1] = PatrolEnd(kit.Scene, new Vec3(-side * PatrolHalfWidth, DeckTop, z));
        }
        flow.Deckhands = deckhands;
        flow.PatrolEnds = ends;
    }

    private static SceneObject PatrolEnd(Scene scene, Vec3 at)
    {
        SceneObject end = scene.CreateObject("Patrol End");
        end.Position = at;
        return end;
    }

    private static void BuildRacers(LevelKit kit, PierFlow flow, int count)
    {
        flow.Racers = Enumerable.Range(0, count).Select(i => PierCrew.Racer(kit.Scene, i, RacerStart(i), PierCrowd.RacerSpeed(i))).ToArray();
        flow.RacerGoals = Enumerable.Range(0, count).Select(RacerGoal).ToArray();
        if (kit.Player is not null)
        {
            CharacterTags.PlayerMarker(kit.Player.Root);
        }
    }
}
