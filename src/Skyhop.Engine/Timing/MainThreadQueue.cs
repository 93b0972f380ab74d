using System.Collections.Concurrent;
using Skyhop.Engine.Diagnostics;

namespace Skyhop.Engine.Timing;

/// <summary>
/// Work handed to the main thread from anywhere. It is also the synchronisation context during a frame,
/// so an awaited continuation started by game code resumes on the loop, never on a worker.
/// </summary>
internal sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Work, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Synchronous sends to the main thread are not supported; use Post.");

    public void RunPending(Log log)
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Work(item.State);
            }
            catch (Exception e)
            {
                log.Error($"Posted work failed: {e}");
            }
        }
    }
}
