namespace Skyhop.Levels.Island;

/// <summary>Where a worker is in its round: running to its pile, loading, carrying to the store, setting the crate down.</summary>
public enum WorkerLeg
{
    ToPile,
    Loading,
    ToStore,
    Unloading,
}
