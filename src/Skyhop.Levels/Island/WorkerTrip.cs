using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Levels.Island;

/// <summary>One worker's round between its pile and the store: its two targets, the crate it carries and where it is now.</summary>
public sealed class WorkerTrip(WorKerRunerController worker, int building, SceneObject pile, SceneObject store, SceneObject crate)
{
    public WorKerRunerController Worker => worker;

    public int Building => building;

    /// <summary>Its own spot at the pile and at the store, so workers do not queue for one point.</summary>
    public SceneObject Pile => pile;

    public SceneObject Store => store;

    public SceneObject Crate => crate;

    public WorkerLeg Leg { get; set; } = WorkerLeg.ToPile;

    /// <summary>Seconds left of loading or unloading.</summary>
    public float Wait { get; set; }

    public int Deliveries { get; set; }
}
