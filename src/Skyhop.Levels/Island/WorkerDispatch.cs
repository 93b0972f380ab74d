using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Levels.Island;

/// <summary>
/// Sends the island's workers round: to their pile, a pause to load, to the store, a pause to unload, and
/// again. Workers never decide they have arrived; this flow sees them there, stops them and gives them
/// their next target. Each crate set down at the store is handed on through <see cref="Delivered"/>.
/// </summary>
public sealed class WorkerDispatch : Component
{
    /// <summary>Horizontal distance at which a worker counts as at its target.</summary>
    public float ArriveDistance = 0.6f;

    /// <summary>Below this height a worker has gone into the sea, and is put back at the store.</summary>
    public float LostHeight = float.NegativeInfinity;

    /// <summary>Called with the building a crate came from.</summary>
    public Action<int>? Delivered;

    private readonly List<WorkerTrip> trips = new();

    public IReadOnlyList<WorkerTrip> Trips => trips;

    public void Add(WorkerTrip trip)
    {
        trips.Add(trip);
        trip.Crate.SetActive(false);
        Send(trip, trip.Pile, WorkerLeg.ToPile);
    }

    protected override void FixedTick()
    {
        float dt = World.Time.FixedDeltaTime;
        foreach (WorkerTrip trip in trips)
        {
            Advance(trip, dt);
        }
    }

    private void Advance(WorkerTrip trip, float dt)
    {
        WorKerRunerController worker = trip.Worker;
        if (worker.Object.Position.Y < LostHeight)
        {
            worker.Object.Position = trip.Store.Position;
            worker.Velosity = Vec3.Zero;
            trip.Crate.SetActive(false);
            Send(trip, trip.Pile, WorkerLeg.ToPile);
            return;
        }
        switch (trip.Leg)
        {
            case WorkerLeg.ToPile when Arrived(worker, trip.Pile):
                Stop(trip, WorkerLeg.Loading, IslandEconomy.LoadSeconds);
                break;
            case WorkerLeg.ToStore when Arrived(worker, trip.Store):
                Stop(trip, WorkerLeg.Unloading, IslandEconomy.UnloadSeconds);
                break;
            case WorkerLeg.Loading or WorkerLeg.Unloading:
                trip.Wait -= dt;
                if (trip.Wait <= 0f)
                {
                    FinishStop(trip);
                }
                break;
        }
    }

    private void FinishStop(WorkerTrip trip)
    {
        if (trip.Leg == WorkerLeg.Loading)
        {
            trip.Crate.SetActive(true);
            Send(trip, trip.Store, WorkerLeg.ToStore);
            return;
        }
        trip.Crate.SetActive(false);
        trip.Deliveries++;
        Send(trip, trip.Pile, WorkerLeg.ToPile);
        Delivered?.Invoke(trip.Building);
    }

    private static void Stop(WorkerTrip trip, WorkerLeg leg, float seconds)
    {
        trip.Worker.CanMove = false;
        trip.Leg = leg;
        trip.Wait = seconds;
    }

    private static void Send(WorkerTrip trip, SceneObject target, WorkerLeg leg)
    {
        trip.Worker.Target = target;
        trip.Worker.CanMove = true;
        trip.Leg = leg;
    }

    private bool Arrived(WorKerRunerController worker, SceneObject target)
    {
        Vec3 d = target.Position - worker.Object.Position;
        return d.X * d.X + d.Z * d.Z <= ArriveDistance * ArriveDistance;
    }
}
