using System.Reflection;
using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Levels.Courses;

/// <summary>The course files that ship inside the game, by name.</summary>
public static class ShippedCourses
{
    private const string Prefix = "Skyhop.Levels.Courses.";

    /// <summary>The names of the shipped course files (without ".json").</summary>
    public static IEnumerable<string> Names => Assembly.GetManifestResourceNames()
        .Where(n => n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
        .Select(n => n[Prefix.Length..^".json".Length]);

    /// <summary>The shipped course <paramref name="name"/>, read strictly (not checked).</summary>
    public static Course Read(string name) => CourseJson.Read(Text(name), name + ".json");

    /// <summary>The shipped course file <paramref name="name"/> as it is written.</summary>
    public static string Text(string name)
    {
        using Stream stream = Assembly.GetManifestResourceStream(Prefix + name + ".json")
            ?? throw new ArgumentException($"no shipped course '{name}'", nameof(name));
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static Assembly Assembly => typeof(ShippedCourses).Assembly;
}
