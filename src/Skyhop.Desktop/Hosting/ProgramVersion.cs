using System.Reflection;

namespace Skyhop.Desktop.Hosting;

/// <summary>The program's version as players and logs see it: the release number, and the commit it was built from when known.</summary>
public static class ProgramVersion
{
    public static string Text { get; } = Of(typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>"1.2.0+abcdef0123…" reads "1.2.0 (abcdef0)".</summary>
    public static string Of(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational))
        {
            return "unknown";
        }
        int plus = informational.IndexOf('+');
        if (plus < 0)
        {
            return informational;
        }
        string commit = informational[(plus + 1)..];
        return $"{informational[..plus]} ({commit[..Math.Min(7, commit.Length)]})";
    }
}
