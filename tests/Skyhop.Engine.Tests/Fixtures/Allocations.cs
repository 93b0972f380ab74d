namespace Skyhop.Engine.Tests.Fixtures;

/// <summary>Measures what a piece of work allocates once it is warm.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes one pass of <paramref name="pass"/> allocated on this thread over a few passes after
    /// a warm-up. The runtime itself now and then allocates during a pass (tiering, call-site caches) on a
    /// loaded machine; work that allocates on its own does so in every pass, so the fewest still shows it.
    /// </summary>
    public static long SteadyPass(Action pass, int passes = 5)
    {
        pass();
        long fewest = long.MaxValue;
        for (int i = 0; i < passes; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            pass();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
