using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Courses;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Motion;

namespace Skyhop.Levels.Island;

/// <summary>
/// The island tycoon: a round island of sand and grass with the store in the middle and four plots round
/// it. Workers carry crates from the open plots to the store, each crate worth coins; pads in front of the
/// plots hire workers and raise levels, and the extra builds open the other plots one after another. Where
/// the ground, store, plots, pads, beach coins and palms stand is the course file <c>island.json</c> (a place, not a race).
/// </summary>
public static class IslandScene
{
    public const string Name = "Island";

    /// <summary>The island's ground, store, plots and their pads, the beach coins and the palms.</summary>
    public static IslandCourse Course() => new(ShippedCourses.Read("island"));

    public static void Build(Scene scene)
    {
        IslandCourse island = Course();
        var kit = new LevelKit(scene);
        kit.SpawnPlayer(island.Start.At, island.Start.Heading);
        // There is no count to wait for: the hint is said on arrival, before the goal.
        kit.Hint("island.hint", 8f);
        LocationRun run = kit.RunFlow(IslandLocation.Descriptor);
        var flow = kit.Flow.AddComponent(new IslandFlow
        {
            Run = run,
            Builds = kit.Flow.AddComponent(new ExtraBuyBuildManager { extraBuyBuilds = IslandEconomy.ExtraBuilds(island) }),
            Dispatch = kit.Flow.AddComponent(new WorkerDispatch { LostHeight = island.SeaLevel - 1f }),
            Island = island,
        });
        run.Rules = flow;
        flow.Hud = IslandHud.Build(kit, run);

        IslandGround.Build(kit, island);
        flow.Plots = Enumerable.Range(0, IslandEconomy.BuildingCount).Select(b => PlotBuilder.Build(kit, b, flow, island)).ToArray();
        (flow.BuyBuildPad, flow.AdvertBuildPad) = PlotBuilder.BuildPads(kit, flow);
        foreach (Vec3 coin in island.BeachCoins)
        {
            BeachCoin(kit, flow, coin);
        }
    }

    private static void BeachCoin(LevelKit kit, IslandFlow flow, Vec3 position)
    {
        var coin = kit.Zone("Beach Coin", position, new Vec3(1f, 1.6f, 1f), new BeachCoin { Flow = flow });
        SceneObject spin = coin.Object.CreateChild("Spin");
        spin.AddComponent(new PickupSpin { DegreesPerSecond = 180f, BobHeight = 0.1f });
        SceneObject face = kit.Decoration("Face", spin, ShapeKind.Cylinder, Vec3.Zero, new Vec3(0.6f, 0.12f, 0.6f), Palette.Gold, shadow: true);
        face.LocalRotation = Rotation.FromEuler(new Vec3(90f, 0f, 0f));
    }
}
