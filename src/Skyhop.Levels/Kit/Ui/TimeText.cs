using System.Globalization;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>A duration as minutes and seconds, "{0:D2}:{1:D2}"; whole hours are not shown.</summary>
public static class TimeText
{
    public static string Format(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, (int)seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }
}
