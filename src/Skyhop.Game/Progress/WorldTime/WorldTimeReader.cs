using System.Globalization;
using System.Text.Json;

namespace Skyhop.Game.Progress.WorldTime;

/// <summary>Reads the service's reply and its date-time under the device's culture and time zone.</summary>
public static class WorldTimeReader
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The reply as a <see cref="WorldTime"/>; throws <see cref="JsonException"/> when it is not a JSON object of that shape.</summary>
    public static WorldTime Read(string json) =>
        JsonSerializer.Deserialize<WorldTime>(json, Options) ?? throw new JsonException("The reply is not a JSON object.");

    /// <summary>
    /// The reply's date-time parsed under <paramref name="culture"/>; a text with a UTC offset becomes the
    /// local time of <paramref name="localZone"/>. Throws <see cref="FormatException"/> when it cannot be read.
    /// </summary>
    public static DateTime LocalDateTime(WorldTime reply, CultureInfo culture, TimeZoneInfo localZone)
    {
        string text = reply.datetime ?? throw new FormatException("The reply has no datetime.");
        DateTime parsed = DateTime.Parse(text, culture, DateTimeStyles.AdjustToUniversal);
        return parsed.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(parsed, localZone) : parsed;
    }

    /// <summary>The week of the year of <paramref name="date"/> by the culture's calendar, week rule and first day.</summary>
    public static int WeekOfYear(DateTime date, CultureInfo culture) =>
        culture.Calendar.GetWeekOfYear(date, culture.DateTimeFormat.CalendarWeekRule, culture.DateTimeFormat.FirstDayOfWeek);
}
