using Skyhop.Engine.Testing;
using Skyhop.Levels.Island;

namespace Skyhop.Levels.Tests.Island;

/// <summary>How long a worker stands at the pile and at the store: the pauses the island's income is reckoned with.</summary>
public sealed class IslandWorkerPaceTests
{
    // the stop -> seconds the worker stands there
    [Theory]
    [InlineData(WorkerLeg.Loading, 0.6f)]
    [InlineData(WorkerLeg.Unloading, 0.4f)]
    public void A_worker_stands_still_for_its_stop_and_then_goes_on(WorkerLeg stop, float seconds)
    {
        using var v = new IslandVisit();
        WorkerTrip trip = v.Dispatch.Trips[0];
        for (int i = 0; i < 60 * 60 && trip.Leg != stop; i++)
        {
            v.World.AdvanceFixedTicks(1);
        }
        Assert.Equal(stop, trip.Leg);
        Assert.False(trip.Worker.CanMove);

        int ticks = 0;
        while (trip.Leg == stop && ticks < 1000)
        {
            v.World.AdvanceFixedTicks(1);
            ticks++;
        }

        float stood = ticks * v.World.Time.FixedDeltaTime;
        Assert.InRange(stood, seconds - 0.001f, seconds + v.World.Time.FixedDeltaTime + 0.001f);
        Assert.Equal(stop == WorkerLeg.Loading ? WorkerLeg.ToStore : WorkerLeg.ToPile, trip.Leg);
        Assert.True(trip.Worker.CanMove);
        Assert.Equal(stop == WorkerLeg.Loading, trip.Crate.ActiveSelf);
    }
}
