using System.Globalization;

namespace Skyhop.Game.Props.Tower;

/// <summary>Run times as minutes, seconds and hundredths ("01:05:43"), and as whole hundredths.</summary>
internal static class TowerTimeText
{
    public const string NoTime = "--:--:--";

    // A microsecond of slack: a time that is a whole number of hundredths but sits a hair below it
    // (0.53 as a float is 0.52999997) reads as that hundredth, not the one before.
    private const double Tolerance = 1e-6;

    public static string Format(double seconds)
    {
        double t = seconds + Tolerance;
        double minutes = Math.Floor(t / 60.0);
        double wholeSeconds = Math.Floor(t % 60.0);
        double hundredths = Math.Floor(t * 100.0) % 100.0;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}",
            minutes.ToString("00", CultureInfo.InvariantCulture),
            wholeSeconds.ToString("00", CultureInfo.InvariantCulture),
            hundredths.ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>Whole hundredths of a second, truncated toward zero.</summary>
    public static int Hundredths(double seconds) =>
        (int)Math.Clamp(Math.Truncate((seconds + Math.CopySign(Tolerance, seconds)) * 100.0), int.MinValue, int.MaxValue);
}
