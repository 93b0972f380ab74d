using System.Globalization;
using System.Text.Json;

namespace Skyhop.Game.Progress.WorldTime;

/// <summary>
/// A reply body read once, when it arrives: the record and its local date-time, or the parse error that
/// stopped each, so later questions about the held reply need no second parse.
/// </summary>
internal sealed record HeldReply(WorldTime? Reply, string? ReplyError, DateTime? Local, string? DateError)
{
    /// <summary>Why the local date-time is missing: the reply's own error first, then the date's.</summary>
    public string? LocalError => ReplyError ?? DateError;

    public static HeldReply Read(string json, CultureInfo culture, TimeZoneInfo localZone)
    {
        WorldTime reply;
        try
        {
            reply = WorldTimeReader.Read(json);
        }
        catch (JsonException e)
        {
            return new HeldReply(null, ErrorText(e), null, null);
        }
        try
        {
            return new HeldReply(reply, null, WorldTimeReader.LocalDateTime(reply, culture, localZone), null);
        }
        catch (FormatException e)
        {
            return new HeldReply(reply, null, null, ErrorText(e));
        }
    }

    private static string ErrorText(Exception e) => $"{e.GetType().Name}: {e.Message}";
}
