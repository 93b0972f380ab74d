using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Motion;

using static Skyhop.Levels.Island.IslandLayout;

namespace Skyhop.Levels.Island;

/// <summary>
/// The island tycoon: a round island of sand and grass with the store in the middle and four plots round
/// it. Workers carry crates from the open plots to the store, each crate worth coins; pads in front of the
/// plots hire workers and raise levels, and the extra builds open the other plots one after another.
/// </summary>
public static class IslandScene
{
    public const string Name = "Island";

    public static void Build(Scene scene)
    {
        var kit = new LevelKit(scene);
        kit.SpawnPlayer(Start + new Vec3(0f, PierTop, 0f), yaw: 0f);
        // There is no count to wait for: the hint is said on arrival, before the goal.
        kit.Hint("island.hint", 8f);
        LocationRun run = kit.RunFlow(IslandLocation.Descriptor);
        var flow = kit.Flow.AddComponent(new IslandFlow
        {
            Run = run,
            Builds = kit.Flow.AddComponent(new ExtraBuyBuildManager { extraBuyBuilds = IslandEconomy.ExtraBuilds() }),
            Dispatch = kit.Flow.AddComponent(new WorkerDispatch()),
        });
        run.Rules = flow;
        flow.Hud = IslandHud.Build(kit, run);

        IslandGround.Build(kit);
        flow.Plots = Enumerable.Range(0, IslandEconomy.BuildingCount).Select(b => PlotBuilder.Build(kit, b, flow)).ToArray();
        (flow.BuyBuildPad, flow.AdvertBuildPad) = PlotBuilder.BuildPads(kit, flow);
        for (int i = 0; i < BeachCoins; i++)
        {
            BeachCoin(kit, flow, IslandLayout.BeachCoin(i, BeachCoins));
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
