using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Island;
using Skyhop.Platform.Ads;

namespace Skyhop.Levels.Tests.Island;

/// <summary>The island played through its input: the pads' places and the scripted walks between them.</summary>
internal static class IslandScripts
{
    public static readonly IslandCourse Course = IslandScene.Course();

    public static Vec3 HirePad(int building) => Course.PlotPoint(building, Course.LeftPad);

    public static Vec3 UpgradePad(int building) => Course.PlotPoint(building, Course.RightPad);

    /// <summary>Where the build pads stand while the fruit farm is on offer.</summary>
    public static Vec3 FarmBuyPad => Course.PlotPoint(1, Course.BuildBuyPad);

    public static Vec3 FarmAdvertPad => Course.PlotPoint(1, Course.BuildAdvertPad);

    /// <summary>South of the store, clear of it and of the workers at its doors.</summary>
    public static readonly Vec3 SouthOfStore = new(0f, 0f, -8f);

    /// <summary>A point a few metres short of <paramref name="pad"/> on the way from the south.</summary>
    public static Vec3 ShortOf(Vec3 pad) => pad + new Vec3(0f, 0f, -3.5f);

    /// <summary>
    /// From the pier: three beach coins, the lumber camp's hire pad once the balance pays for a worker, then
    /// the fruit farm's advert pad, the advert watched to its end and closed, and the goal card's Stay.
    /// </summary>
    public static ScriptedRun HireAndOpenByAdvert(IslandVisit v)
    {
        var pilot = new ScriptedRun(v.World, v.Player);
        int price = IslandEconomy.WorkerPrice(0, 1);
        return pilot
            .Then("settle", p => p.WaitUntil(() => v.Player.isGrounded))
            .Then("coin 5", p => p.RunTo(Beach(4)))
            .Then("coin 6", p => p.RunTo(Beach(5)))
            .Then("coin 7", p => p.RunTo(Beach(6)))
            .Then("south of the store", p => p.RunTo(SouthOfStore))
            .Then("short of the hire pad", p => p.RunTo(ShortOf(HirePad(0))))
            .Then("wait for the price", p => p.WaitUntil(() => v.Record.Coins >= price))
            .Then("onto the hire pad", p => p.RunTo(HirePad(0)))
            .Then("back south of the store", p => p.RunTo(SouthOfStore))
            .Then("short of the advert pad", p => p.RunTo(ShortOf(FarmAdvertPad)))
            .Then("onto the advert pad", p => p.Until(FarmAdvertPad, () => Advert(v) is not null))
            .Then("watch it to the end", p => p.WaitUntil(() => Advert(v) is { SecondsLeft: <= 0f }))
            .Then("close the advert", p => p.Press("Close"))
            .Then("goal card", p => p.WaitUntil(() => v.Run.State == RunState.Finished))
            .Then("stay", p => p.Press("Stay"));
    }

    public static InWindowAdvert? Advert(IslandVisit v) => AdMediation.For(v.World).Manager?.ShownAdvert;

    private static Vec3 Beach(int index) => Course.BeachCoins[index] with { Y = 0f };
}
