using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.DailyTasks;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Progress.WorldTime;

namespace Skyhop.Levels.Menus.DailyTasks;

/// <summary>
/// The daily tasks' flow. Checking: the saved tasks show while the world-time client fetches the date.
/// When its date arrives (its year is published) the day is the world's; when it has not after
/// <see cref="DateWaitSeconds"/>, the device's own date serves and the screen says so. Either way the
/// tasks are redrawn if that day is a new one. Then a completed task's Claim pays its reward once.
/// </summary>
public sealed class DailyTasksFlow : Component
{
    public WorldDateTime? Clock;
    public DailyTaskGenerator? Generator;
    public AppAnalyticsManager? Analytics;
    public DailyTasksView? View;

    /// <summary>How long the service may take before the device's date is used.</summary>
    public float DateWaitSeconds = 4f;

    private float waited;

    public DateSource Source { get; private set; } = DateSource.Checking;

    /// <summary>The day the tasks are for, once known.</summary>
    public DateOnly? Today { get; private set; }

    public DailyTaskBoard? Board { get; private set; }

    public void Claim(int slot)
    {
        if (Board?.Claim(slot) == true)
        {
            View?.Refresh(this);
        }
    }

    protected override void Start()
    {
        if (TotalSave.Instance(World) is { } owner && Generator is not null)
        {
            Board = new DailyTaskBoard(owner, Generator, Analytics);
        }
        View?.Refresh(this);
    }

    protected override void FrameTick()
    {
        if (Source != DateSource.Checking || Board is null)
        {
            // Locations count progress into the record; the rows follow it.
            View?.Refresh(this);
            return;
        }
        waited += World.Time.UnscaledDeltaTime;
        if (Clock is { year: > 0 } fetched)
        {
            // The day is taken through the first of the month, so a day shifted past the month's end still names a date.
            Begin(DateSource.World, new DateOnly(fetched.year, fetched.month, 1).AddDays(fetched.day - 1));
        }
        else if (waited >= DateWaitSeconds)
        {
            Begin(DateSource.Device, DateOnly.FromDateTime(World.Services.Get(() => TimeProvider.System).GetLocalNow().DateTime));
        }
    }

    private void Begin(DateSource source, DateOnly today)
    {
        Source = source;
        Today = today;
        bool drawn = Board!.StartDay(today);
        Analytics?.GameEventParametrs_2(nameGameEvent.daily_tasks, "date", today.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture),
            "new_day", drawn ? "true" : "false");
        View?.Refresh(this);
    }
}
