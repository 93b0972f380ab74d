using System.Text.Json;

namespace Skyhop.Game.Progress.WorldTime;

/// <summary>The world-time service's reply; each field is read from the JSON member of the same name.</summary>
public sealed class WorldTime
{
    public string? abbreviation;

    public string? client_ip;

    /// <summary>The current date and time with its UTC offset.</summary>
    public string? datetime;

    public int day_of_week;

    public int day_of_year;

    public bool dst;

    public JsonElement dst_from;

    public int dst_offset;

    public JsonElement dst_until;

    public int raw_offset;

    public string? timezone;

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public int unixtime;

    public string? utc_datetime;

    public string? utc_offset;

    public int week_number;
}
