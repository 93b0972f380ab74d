/*
 * Checks how a scene name is matched against an ordered list of fragments and a parallel list of
 * hooks. Each test builds a headless world, attaches a CheckNameScena with both arrays, calls
 * CheckLastLoadedScene directly without ticking, and reads which listeners ran.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Props.Relays;

namespace Skyhop.Game.Tests.Props.Relays;

public sealed class CheckNameScenaTests
{
    // fragments (| between), which indices have a hook, scene name, the index whose hook fires (-1: none)
    [Theory]
    [InlineData("Tower|Tow", "1", "TowerLevel", 1)]
    [InlineData("Tower|Tow", "0,1", "TowerLevel", 0)]
    [InlineData("Lava|Tower", "0,1", "Tower", 1)]
    [InlineData("Lava|Tower", "0,1", "tower", -1)]
    [InlineData("|Lava", "0,1", "Lava", 0)]
    [InlineData("|Lava", "0,1", "", 0)]
    [InlineData("Lava|Pier", "0", "Pier", -1)]
    [InlineData("Lava|Pier|Pier", "0,2", "Pier2", 2)]
    [InlineData("Pier", "", "Pier", -1)]
    [InlineData("", "0", "Pier", -1)]
    public void The_first_fragment_the_name_contains_that_has_a_hook_fires(string fragments, string hooked, string scene, int fired)
    {
        using World world = HeadlessWorld.Create();
        // Splitting an empty string would give one empty fragment, which any name contains, so no
        // fragments needs its own case.
        string[] names = fragments.Length == 0 ? [] : fragments.Split('|');
        int[] withHook = hooked.Length == 0 ? [] : hooked.Split(',').Select(int.Parse).ToArray();
        var calls = new List<int>();
        // The hook list stops after the last hooked index: shorter than the fragments, with gaps.
        var hooks = new EventHook?[withHook.Length == 0 ? 0 : withHook.Max() + 1];
        foreach (int i in withHook)
        {
            // Indices not listed stay null, which gives the gaps that a matching fragment must be
            // passed over for.
            hooks[i] = new EventHook();
            hooks[i]!.AddListener(() => calls.Add(i));
        }
        var check = world.Scenes.ActiveScene.CreateObject("Check").AddComponent(new CheckNameScena
        {
            arrayNameScen = names,
            sceneEvents = hooks,
        });
        check.CheckLastLoadedScene(scene);
        // Comparing the whole list also catches a second hook firing: "TowerLevel" contains both
        // "Tower" and "Tow", yet only index 0 may be recorded.
        Assert.Equal(fired < 0 ? [] : new[] { fired }, calls);
    }

    [Fact]
    public void A_missing_fragment_or_scene_name_is_passed_over()
    {
        using World world = HeadlessWorld.Create();
        // Both entries share one hook, so a count of 1 means the null fragment was skipped and the
        // empty one matched the null name.
        int fired = 0;
        var hook = new EventHook();
        hook.AddListener(() => fired++);
        var check = world.Scenes.ActiveScene.CreateObject("Check").AddComponent(new CheckNameScena
        {
            arrayNameScen = [null, ""],
            sceneEvents = [hook, hook],
        });
        check.CheckLastLoadedScene(null);
        Assert.Equal(1, fired);
    }
}
