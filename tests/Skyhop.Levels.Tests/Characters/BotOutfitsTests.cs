/*
 * Checks how bots are dressed, first by asking BotOutfits.For directly and then on the bots of
 * built locations. The direct test takes each skin in turn as the player's; the location tests
 * read the player's skin from the world's save and compare it with what the bots' wardrobes wear.
 * The marker on the player is checked from both sides, present in the races and absent in two
 * other scenes.
 */
using Skyhop.Engine.Core;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Characters.Items;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Characters;

public sealed class BotOutfitsTests
{
    public static TheoryData<int> PlayerSkins => new(Enumerable.Range(0, SkinItems.All.Count));

    [Theory]
    [MemberData(nameof(PlayerSkins))]
    public void No_bot_wears_the_players_skin_and_neighbours_in_a_race_differ(int playerSkin)
    {
        Outfit player = Outfit.Default.With(ShopCategory.Skins, playerSkin);
        Outfit[] bots = Enumerable.Range(0, 7).Select(n => BotOutfits.For(n, player)).ToArray();

        Assert.All(bots, b => Assert.NotEqual(playerSkin, b[ShopCategory.Skins]));
        // An index off the shelf would also differ from the player's skin, so that the skin exists
        // is checked apart.
        Assert.All(bots, b => Assert.True(ShopItems.Exists(ShopCategory.Skins, b[ShopCategory.Skins])));
        for (int n = 1; n < bots.Length; n++)
        {
            // Only neighbours are compared; bots further apart may share a skin.
            Assert.NotEqual(bots[n - 1][ShopCategory.Skins], bots[n][ShopCategory.Skins]);
        }
        // the first three, a race's field, come in both the man's and the woman's figure
        Assert.Equal(2, bots.Take(3).Select(b => SkinItems.All[b[ShopCategory.Skins]].Model).Distinct().Count());
    }

    [Theory]
    [InlineData("Practice")]
    [InlineData("Parkour")]
    [InlineData("Pier")]
    public void Race_bots_are_dressed_apart_from_the_player_with_a_number_and_the_player_is_marked(string scene)
    {
        using var c = new Location(scene);
        int playerSkin = Outfit.FromSave(Skyhop.Game.Progress.Save.TotalSave.Instance(c.World)!.saveData)[ShopCategory.Skins];
        Wardrobe[] bots = c.World.FindObjectsOfType<BotOutfit>().Select(b => b.Wardrobe!).ToArray();

        // Assert.All passes on an empty array, so without this a scene that lost its bots would
        // pass the checks below.
        Assert.NotEmpty(bots);
        Assert.All(bots, w => Assert.NotEqual(playerSkin, w.Worn![ShopCategory.Skins]));
        Assert.All(bots, w => Assert.NotNull(w.Object.SelfAndDescendants().FirstOrDefault(o => o.Name == "Number Tag")));
        Assert.NotNull(c.Player.Object.FindChild("Player Marker"));
    }

    [Theory]
    [InlineData("Tower")]
    [InlineData("Football")]
    public void Where_the_player_runs_alone_there_is_no_marker(string scene)
    {
        using var c = new Location(scene);
        Assert.Null(c.Player.Object.FindChild("Player Marker"));
    }

    [Fact]
    public void A_bot_shows_the_figure_its_skin_is_made_for()
    {
        using var c = new Location("Parkour");
        c.World.Step(Location.Frame);
        foreach (BotOutfit bot in c.World.FindObjectsOfType<BotOutfit>())
        {
            // Model is 0 or 1 and is also the figure's child index under Models, so 1 - model is
            // the other figure: for model 1, child 1 must be active and child 0 inactive.
            int model = SkinItems.All[bot.Wardrobe!.Worn![ShopCategory.Skins]].Model;
            Assert.Equal(model, bot.Controller!.IDModelBot);
            SceneObject models = bot.Object.FindChild("Models")!;
            Assert.True(models.Children[model].ActiveSelf);
            Assert.False(models.Children[1 - model].ActiveSelf);
        }
    }
}
