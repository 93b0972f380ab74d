/*
 * Checks which items ActivFastBuyItems shows for a game mode and a set of available items.
 * ActivateItems fills up to two slots with items that suit the mode, brings in the fallback, item
 * 5, where a slot would otherwise lack one, and switches on the opening animation of a filled
 * slot. Panel builds a world with seven items and two animations and turns their active states
 * into short strings that the tests compare.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.FastBuy;

namespace Skyhop.Game.Tests.Progress.FastBuy;

public sealed class ActivFastBuyItemsTests
{
    /// <summary>
    /// The expected warning word for word; it names 0 to 4 as the valid range.
    /// </summary>
    private const string BadGame = "Неверное значение currentGame. Ожидается значение от 0 до 4.";

    private sealed class Panel : IDisposable
    {
        /// <summary>
        /// The starting state of the animations is a parameter, so a test can tell an animation
        /// switched off from one left as it was.
        /// </summary>
        public Panel(bool animationsOn = false)
        {
            World = HeadlessWorld.Create();
            Scene scene = World.Scenes.ActiveScene;
            // 0 magnet, 1 shield, 2 jetpack, 3 simple boots, 4 hiking boots, 5 fallback, 6 one more the scene added
            Items = Enumerable.Range(0, 7).Select(i => scene.CreateObject($"Item {i}")).ToArray();
            Animations = Enumerable.Range(0, 2).Select(i => scene.CreateObject($"Open {i}")).ToArray();
            foreach (SceneObject animation in Animations)
            {
                animation.SetActive(animationsOn);
            }
            Component = scene.CreateObject("FastBuy").AddComponent<ActivFastBuyItems>(c =>
            {
                c.Items = Items;
                c.AnimOpenButton = Animations;
            });
        }

        public World World { get; }

        public SceneObject[] Items { get; }

        public SceneObject[] Animations { get; }

        public ActivFastBuyItems Component { get; }

        /// <summary>
        /// Lists the indices of the active items in rising order, so "0,5" is the magnet and the
        /// fallback. No expected list contains 6, so the extra item has to end up hidden.
        /// </summary>
        public string Shown => string.Join(",", Enumerable.Range(0, Items.Length).Where(i => Items[i].ActiveSelf));

        /// <summary>
        /// One digit per slot, slot 0 first: "01" means that the second animation alone is on.
        /// </summary>
        public string AnimationsOn => string.Concat(Animations.Select(a => a.ActiveSelf ? "1" : "0"));

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The rows fix an order of preference: the magnet goes before the shield in mode 1, and simple
    /// boots before hiking boots in mode 2. An item that does not suit the mode counts as missing,
    /// so shield and jetpack in mode 2 leave the fallback alone in slot 1. In mode 4 with nothing
    /// available the fallback takes slot 0 instead.
    /// </summary>
    [Theory]
    // magnet, shield, jetpack, simple boots, hiking boots, game mode, items shown, slot animations switched on
    [InlineData(true, true, true, true, true, 0, "", "00")]
    [InlineData(true, false, false, false, false, 1, "0,5", "11")]
    [InlineData(false, true, false, false, false, 1, "1,5", "11")]
    [InlineData(true, true, true, false, false, 1, "0,2", "11")]
    [InlineData(false, false, true, false, false, 1, "2", "01")]
    [InlineData(false, false, false, true, true, 1, "5", "01")]
    [InlineData(true, false, false, true, true, 2, "0,3", "11")]
    [InlineData(false, false, false, false, true, 2, "4,5", "11")]
    [InlineData(true, false, false, false, false, 2, "0", "01")]
    [InlineData(false, true, true, false, false, 2, "5", "01")]
    [InlineData(false, false, true, true, false, 3, "2,3", "11")]
    [InlineData(true, false, false, false, true, 3, "4,5", "11")]
    [InlineData(true, true, false, false, false, 3, "5", "01")]
    [InlineData(false, false, false, false, false, 4, "5", "10")]
    [InlineData(true, true, true, false, false, 4, "0,2", "11")]
    [InlineData(false, true, false, true, true, 4, "1,5", "11")]
    [InlineData(false, false, true, false, false, 4, "2,5", "11")]
    public void The_slots_show_the_items_that_suit_the_mode_and_are_available(
        bool magnet, bool shield, bool jetpack, bool simpleBoots, bool hikeBoots, int game, string shown, string animations)
    {
        using var panel = new Panel();

        panel.Component.ActivateItems(magnet, shield, jetpack, simpleBoots, hikeBoots, game);

        Assert.Equal(shown, panel.Shown);
        Assert.Equal(animations, panel.AnimationsOn);
        Assert.Empty(panel.World.Log.Entries);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Animations_already_on_stay_on_when_their_slot_is_empty(int game)
    {
        using var panel = new Panel(animationsOn: true);

        // Starting from animations that are off, mode 4 with nothing available ends at "10".
        // Ending at "11" here shows that the call leaves the empty slot's animation alone and does
        // not switch it off.
        panel.Component.ActivateItems(false, false, false, false, false, game);

        Assert.Equal("11", panel.AnimationsOn);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(-1)]
    public void An_unknown_mode_hides_every_item_and_warns(int game)
    {
        using var panel = new Panel();

        // Everything is available, so the mode alone is what empties the panel; a number outside
        // the range is not moved to the nearest valid mode.
        panel.Component.ActivateItems(true, true, true, true, true, game);

        Assert.Equal("", panel.Shown);
        Assert.Equal("00", panel.AnimationsOn);
        Assert.Equal(new[] { BadGame }, panel.World.Log.Messages(LogLevel.Warning));
    }
}
