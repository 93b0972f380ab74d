/*
 * Watches the workers' trips between pile and store: under crowding, over one full delivery, and
 * after being thrown off the island. Each test loads a visit and reads WorkerTrip objects from its
 * dispatch while stepping the world, by frames or by fixed ticks.
 */
using Skyhop.Engine.Testing;
using Skyhop.Levels.Island;

namespace Skyhop.Levels.Tests.Island;

public sealed class IslandWorkerTests
{
    [Fact]
    public void Every_one_of_fifty_workers_keeps_bringing_crates()
    {
        using var v = new IslandVisit();
        v.Record.Coins = 1_000_000;
        v.Record.Crystals = 100;
        for (int i = 0; i < 3; i++)
        {
            // Three builds on top of the camp open all four plots, so every one can take workers.
            v.Flow.BuyBuild();
        }
        for (int b = 0; b < IslandEconomy.BuildingCount; b++)
        {
            // Starts from the workers already there. Filling plot 0 to 14 and the other three to
            // 12 gives 14 + 36 = 50.
            for (int k = v.Record.Workers(b); k < (b == 0 ? 14 : 12); k++)
            {
                v.Flow.HireWorker(b);
                // The goal card comes up with the first worker hired; the player stays.
                v.Run.Stay();
            }
        }
        Assert.Equal(50, v.Dispatch.Trips.Count);
        // A round takes about three seconds; in half a minute a worker held up by the crowd still makes a few.
        v.Seconds(30f);
        Assert.All(v.Dispatch.Trips, t => Assert.True(t.Deliveries >= 3, $"worker {t.Worker.Object.Name} made {t.Deliveries}"));
    }

    [Fact]
    public void A_crate_is_carried_only_between_the_pile_and_the_store_and_pays_the_plots_level()
    {
        using var v = new IslandVisit();
        WorkerTrip trip = v.Dispatch.Trips[0];
        int coins = v.Record.Coins;
        // Set before the first delivery, so that delivery must pay the yield of level 3.
        v.Flow.Record.SetLevel(0, 3);
        bool carried = false;
        for (int i = 0; i < 60 * 6 && trip.Deliveries == 0; i++)
        {
            v.World.Step(IslandVisit.Frame);
            // Remembers that the crate was seen at least once; the leg check below would also hold
            // for a worker that never loaded.
            carried |= trip.Crate.ActiveSelf;
            Assert.Equal(trip.Leg is WorkerLeg.ToStore or WorkerLeg.Unloading, trip.Crate.ActiveSelf);
        }
        Assert.True(carried);
        Assert.Equal(1, trip.Deliveries);
        Assert.Equal(coins + IslandEconomy.Yield(0, 3), v.Record.Coins);
    }

    [Fact]
    public void A_worker_pushed_into_the_sea_is_put_back_at_the_store()
    {
        using var v = new IslandVisit();
        WorkerTrip trip = v.Dispatch.Trips[0];
        // Beyond the shore and below the ground; a single fixed tick must be enough to notice it.
        trip.Worker.Object.Position = new Vec3(40f, -3f, 0f);
        v.World.AdvanceFixedTicks(1);
        Assert.True(Vec3.Distance(trip.Store.Position, trip.Worker.Object.Position) < 0.5f);
        Assert.Equal(WorkerLeg.ToPile, trip.Leg);
    }
}
