using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Courses;

/// <summary>The palette entries a course file names its colours by.</summary>
public static class CourseColours
{
    private static readonly Dictionary<string, Color> ByName = new()
    {
        ["Coral"] = Palette.Coral,
        ["Mint"] = Palette.Mint,
        ["Lemon"] = Palette.Lemon,
        ["Lilac"] = Palette.Lilac,
        ["Sky"] = Palette.Sky,
        ["Hot"] = Palette.Hot,
        ["Metal"] = Palette.Metal,
        ["Gold"] = Palette.Gold,
        ["Pink"] = Palette.Pink,
    };

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    public static bool Exists(string name) => ByName.ContainsKey(name);

    /// <summary>The colour named <paramref name="name"/>; metal for a name the palette does not have.</summary>
    public static Color Of(string name) => ByName.GetValueOrDefault(name, Palette.Metal);
}
