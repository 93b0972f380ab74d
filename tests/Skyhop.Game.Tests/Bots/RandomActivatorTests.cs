/*
 * Checks that RandomActivator switches on the requested number of different objects each time it
 * is enabled. The helpers create inactive props and attach an activator to a new object; adding
 * the component already triggers a draw, so the tests can assert without stepping the world. Each
 * world gets a fixed seed, which makes the draws repeatable.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;

namespace Skyhop.Game.Tests.Bots;

/// <summary>Random activation: distinct draws from the shared random source, nothing switched off.</summary>
public sealed class RandomActivatorTests
{
    [Theory]
    // Candidates, numberToActivate → how many end up on.
    [InlineData(6, 3, 3)]
    [InlineData(3, 5, 3)]
    [InlineData(4, 4, 4)]
    [InlineData(0, 3, 0)]
    [InlineData(5, 0, 0)]
    public void Enabling_switches_on_that_many_distinct_candidates(int candidates, int number, int on)
    {
        using World world = HeadlessWorld.Create(seed: 4);
        // The expected count is the smaller of the two inputs: asking for 5 of 3 gives 3, and
        // asking for 3 of none gives 0.
        SceneObject[] objects = Candidates(world, candidates);

        Activator(world, objects, number);

        Assert.Equal(on, objects.Count(o => o.ActiveSelf));
    }

    [Fact]
    public void By_default_three_candidates_are_switched_on()
    {
        using World world = HeadlessWorld.Create(seed: 4);
        SceneObject[] objects = Candidates(world, 8);

        world.Scenes.ActiveScene.CreateObject("Activator").AddComponent(new RandomActivator { objectsToActivate = objects });

        Assert.Equal(3, objects.Count(o => o.ActiveSelf));
    }

    [Fact]
    public void Each_enabling_draws_afresh_and_switches_nothing_off()
    {
        using World world = HeadlessWorld.Create(seed: 4);
        SceneObject[] objects = Candidates(world, 10);
        RandomActivator activator = Activator(world, objects, 2);
        var before = objects.Where(o => o.ActiveSelf).ToArray();

        for (int i = 0; i < 5; i++)
        {
            // Only the change from disabled to enabled starts a new draw, so the flag is turned
            // off first.
            activator.Enabled = false;
            activator.Enabled = true;
        }

        Assert.All(before, o => Assert.True(o.ActiveSelf));
        // Six draws of two from ten props would leave exactly two on if each repeated the first
        // pair.
        Assert.True(objects.Count(o => o.ActiveSelf) > 2);
    }

    [Fact]
    public void The_same_seed_picks_the_same_candidates_and_another_seed_may_not()
    {
        Assert.Equal(Picks(21), Picks(21));
        // Searches seeds 1 to 30 for one that picks differently. First throws if none does, so the
        // test would fail there.
        Assert.NotEqual(Picks(21), Enumerable.Range(1, 30).Select(Picks).First(p => !p.SequenceEqual(Picks(21))));
    }

    [Fact]
    public void A_missing_candidate_counts_as_drawn_without_failing()
    {
        using World world = HeadlessWorld.Create(seed: 4);
        // Four draws from four slots must include the null one, and the three real props must all
        // still come on.
        SceneObject?[] objects = [.. Candidates(world, 3), null];

        Activator(world, objects, 4);

        Assert.All(objects.OfType<SceneObject>(), o => Assert.True(o.ActiveSelf));
        Assert.Empty(world.Log.Entries);
    }

    private static bool[] Picks(int seed)
    {
        using World world = HeadlessWorld.Create(seed);
        // Choosing 4 of 12 allows 495 different sets, so two seeds seldom agree by chance.
        SceneObject[] objects = Candidates(world, 12);
        Activator(world, objects, 4);
        return objects.Select(o => o.ActiveSelf).ToArray();
    }

    private static SceneObject[] Candidates(World world, int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            SceneObject o = world.Scenes.ActiveScene.CreateObject($"Prop {i}");
            // Props start inactive, so a prop that is active afterwards was drawn.
            o.SetActive(false);
            return o;
        }).ToArray();

    private static RandomActivator Activator(World world, SceneObject?[] objects, int number) =>
        world.Scenes.ActiveScene.CreateObject("Activator").AddComponent(new RandomActivator
        {
            objectsToActivate = objects,
            numberToActivate = number,
        });
}
