using Skyhop.Engine.Core;

namespace Skyhop.Platform.Analytics;

/// <summary>Outcome of the reporting SDK's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOutdated,
    UnavailableDisabled,
    UnavailableOther,
}

/// <summary>The reporting SDK's application handle; once it exists the SDK reports crashes by itself.</summary>
public sealed class ReportingApp
{
    internal ReportingApp()
    {
    }
}

/// <summary>One parameter of a logged event: a name with a text or a 64-bit integer value.</summary>
public readonly record struct EventParameter(string Name, string? Text, long? Integer)
{
    public static EventParameter Of(string name, string? text) => new(name, text, null);

    public static EventParameter Of(string name, long integer) => new(name, null, integer);
}

/// <summary>One logged event of the reporting SDK.</summary>
public sealed record LoggedEvent(string Name, IReadOnlyList<EventParameter> Parameters);

/// <summary>
/// The second analytics and crash-reporting SDK of one world. Its dependency check runs on a background
/// thread; logged events are kept in memory and appended to "analytics2.jsonl" in the data folder.
/// </summary>
public sealed class ReportingSdk
{
    public const string FileName = "analytics2.jsonl";

    private readonly List<LoggedEvent> events = new();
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
