using Skyhop.Levels.Kit;
using Skyhop.Levels.Menus;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit;

/// <summary>The kit is the bottom of the content: menus and locations are built from it, never the other way round.</summary>
public sealed class KitLayerTests
{
    private const string Kit = "Skyhop.Levels.Kit";

    /// <summary>The menus, every location's folder (from the list of locations), and the catalog's own namespace above them all.</summary>
    private static readonly HashSet<string> Above =
    [
        "Skyhop.Levels",
        .. LocationList.All.Select(l => l.Build.Method.DeclaringType!.Namespace!),
    ];

    private static bool IsAbove(Type t) =>
        t.Namespace is { } ns && (Above.Contains(ns) || ns == "Skyhop.Levels.Menus" || ns.StartsWith("Skyhop.Levels.Menus.", StringComparison.Ordinal));

    [Fact]
    public void No_type_of_the_kit_uses_a_menu_or_a_location()
    {
        IEnumerable<string> uses = typeof(LevelKit).Assembly.GetTypes()
            .Where(t => t.Namespace is { } ns && (ns == Kit || ns.StartsWith(Kit + ".", StringComparison.Ordinal)))
            .SelectMany(t => TypeUses.Of(t).Where(IsAbove).Select(used => $"{t.FullName} uses {used.FullName}"));

        Assert.Empty(uses);
    }

    [Fact]
    public void The_check_sees_a_use_made_only_inside_a_method_body()
    {
        // The catalog names the menu screens only in a call inside RegisterAll.
        Assert.Contains(typeof(MenuScreens), TypeUses.Of(typeof(SceneCatalog)));
        Assert.Contains("Skyhop.Levels.Practice", Above);
    }
}
