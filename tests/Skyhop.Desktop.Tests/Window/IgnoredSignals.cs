namespace Skyhop.Desktop.Tests.Window;

/// <summary>Which signals this test process ignores, and so hands on ignored to every program it starts.</summary>
internal static class IgnoredSignals
{
    /// <summary>Whether <paramref name="signal"/> is ignored here (a test run started as a background job ignores SIGINT).</summary>
    public static bool Here(int signal)
    {
        if (!File.Exists("/proc/self/status"))
        {
            return false;
        }
        string? mask = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return mask is not null && (Convert.ToUInt64(mask["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }
}
