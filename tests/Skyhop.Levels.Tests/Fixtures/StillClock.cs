namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>A device clock standing still at a set instant, in UTC.</summary>
internal sealed class StillClock(DateTimeOffset now) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
}
