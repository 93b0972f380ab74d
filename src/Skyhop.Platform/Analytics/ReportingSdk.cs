using Skyhop.Engine.Core;

namespace Skyhop.Platform.Analytics;

/// <summary>
/// The second analytics and crash-reporting SDK of one world. Its dependency check runs on a background
/// thread; logged events are appended to "analytics2.jsonl" in the data folder, and the most recent ones are kept in memory.
/// </summary>
public sealed class ReportingSdk
{
    public const string FileName = "analytics2.jsonl";

    /// <summary>How many recent events stay in memory; the journal files keep the latest few megabytes.</summary>
    public const int KeptEvents = 1000;

    private readonly RecentEvents<LoggedEvent> events = new(KeptEvents);
    private readonly EventJournal journal;

    private ReportingSdk(World world)
    {
        journal = new EventJournal(world, FileName);
    }

    /// <summary>The status the next checks find on this device.</summary>
    public DependencyStatus DeviceStatus { get; set; } = DependencyStatus.Available;

    /// <summary>Checks finish only after this task has; tests hold it to keep a check pending.</summary>
    public Task CheckGate { get; set; } = Task.CompletedTask;

    /// <summary>The most recent check, or null before the first.</summary>
    public Task<DependencyStatus>? LastCheck { get; private set; }

    public ReportingApp DefaultInstance { get; } = new();

    /// <summary>The most recent events logged (at most <see cref="KeptEvents"/>), oldest first.</summary>
    public IReadOnlyList<LoggedEvent> Events => events;

    public string JournalPath => journal.Path;

    public static ReportingSdk For(World world) => world.Services.Get(() => new ReportingSdk(world));

    /// <summary>Checks, and where it can fixes, the SDK's dependencies on a background thread.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Task gate = CheckGate;
        DependencyStatus status = DeviceStatus;
        LastCheck = Task.Run(async () =>
        {
            await gate.ConfigureAwait(false);
            return status;
        });
        return LastCheck;
    }

    public void LogEvent(string name, params EventParameter[] parameters)
    {
        var logged = new LoggedEvent(name, parameters.ToArray());
        events.Add(logged);
        journal.Append(name, writer =>
        {
            foreach (EventParameter p in logged.Parameters)
            {
                if (p.Integer is long integer)
                {
                    writer.WriteNumber(p.Name, integer);
                }
                else
                {
                    writer.WriteString(p.Name, p.Text);
                }
            }
        });
    }
}
