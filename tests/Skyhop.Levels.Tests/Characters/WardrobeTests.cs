/*
 * Tests what a Wardrobe does to a character's two figures: which one shows, the colours of its
 * parts, and the items added or taken off. Most tests build the figures by hand through Character,
 * call Dress and look up parts by name. The last two go through PlayerCharacterBuilder instead,
 * once with a save that has a selection and once with no save owner in the world. Dress may be
 * called again on the same character, and the new outfit must then replace the old one completely.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Characters;

public sealed class WardrobeTests
{
    private const float Frame = 1f / 60f;

    private static (SceneObject Models, Wardrobe Wardrobe) Character(World world)
    {
        // The order of building matters: the man becomes child 0 of Models and the woman child 1,
        // and the tests pick the figures by these indexes.
        SceneObject root = world.Scenes.ActiveScene.CreateObject("Character");
        SceneObject models = root.CreateChild("Models");
        CharacterModelBuilder.Build(models, CharacterLook.Man);
        CharacterModelBuilder.Build(models, CharacterLook.Woman);
        return (models, root.AddComponent(new Wardrobe { Models = models }));
    }

    /// <summary>The parts called <paramref name="name"/> that show whenever the model itself shows.</summary>
    private static IEnumerable<SceneObject> Shown(SceneObject model, string name) =>
        model.SelfAndDescendants().Where(o => o.Name == name && ShowsWith(o, model));

    /// <summary>
    /// Climbs from the part towards the model and fails on the first inactive object. The model's
    /// own flag is left out on purpose of the count, so parts of the figure not on show can be
    /// checked as well.
    /// </summary>
    private static bool ShowsWith(SceneObject part, SceneObject model)
    {
        for (SceneObject? o = part; o is not null && o != model; o = o.Parent)
        {
            if (!o.ActiveSelf)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Takes the first part of that name whether it shows or not, and throws if there is none.
    /// </summary>
    private static Color ColourOf(SceneObject model, string name) =>
        model.SelfAndDescendants().First(o => o.Name == name).GetComponent<ShapeRenderer>()!.Color;

    [Fact]
    public void A_skin_shows_its_model_in_its_clothes()
    {
        using World world = HeadlessWorld.Create();
        (SceneObject models, Wardrobe wardrobe) = Character(world);

        // Skin 3 belongs to the woman's figure, so child 1 shows. Body and skirt share one colour
        // while the legs have another.
        wardrobe.Dress(Outfit.Default.With(ShopCategory.Skins, 3));

        Assert.False(models.Children[0].ActiveSelf);
        Assert.True(models.Children[1].ActiveSelf);
        Assert.Equal(new Color(0.45f, 0.9f, 0.7f), ColourOf(models.Children[1], "Body"));
        Assert.Equal(new Color(0.45f, 0.9f, 0.7f), ColourOf(models.Children[1], "Skirt"));
        Assert.Equal(new Color(0.95f, 0.95f, 0.95f), ColourOf(models.Children[1], "Left Leg Shape"));
    }

    [Fact]
    public void Items_are_built_on_both_models_and_dressing_again_takes_the_old_ones_off()
    {
        using World world = HeadlessWorld.Create();
        (SceneObject models, Wardrobe wardrobe) = Character(world);

        wardrobe.Dress(Outfit.Default.With(ShopCategory.HeadDecorations, 2).With(ShopCategory.BodyDecorations, 3));
        world.Step(Frame);
        // The two decorations together make three parts on each figure, so a missing or doubled
        // part changes the sum. The hidden figure is counted too, since Shown ignores the model's
        // own flag.
        Assert.All(models.Children, m => Assert.Equal(3, Shown(m, "Brim").Count() + Shown(m, "Band").Count() + Shown(m, "Cape").Count()));

        wardrobe.Dress(Outfit.Default.With(ShopCategory.HeadDecorations, 1));
        world.Step(Frame);
        SceneObject man = models.Children[0];
        // Searches the whole tree and not just what shows: the old parts must be gone, as hiding
        // them would still fail here.
        Assert.DoesNotContain(man.SelfAndDescendants(), o => o.Name is "Brim" or "Cape");
        Assert.Single(Shown(man, "Visor"));
    }

    [Fact]
    public void A_hair_style_takes_the_own_hair_off_and_is_worn_in_the_head_colour()
    {
        using World world = HeadlessWorld.Create();
        (SceneObject models, Wardrobe wardrobe) = Character(world);
        var blue = new Color(0.2f, 0.4f, 1f);

        wardrobe.Dress(Outfit.Default.With(ShopCategory.Heads, 5) with { HeadColour = blue });

        SceneObject man = models.Children[0];
        // Holds whether the own hair is hidden or removed; only its showing matters.
        Assert.Empty(Shown(man, "Hair"));
        Assert.Equal(blue, ColourOf(man, "Afro"));
    }

    [Fact]
    public void The_own_hair_takes_the_head_colour_and_white_gives_it_back_its_own()
    {
        using World world = HeadlessWorld.Create();
        (SceneObject models, Wardrobe wardrobe) = Character(world);
        SceneObject woman = models.Children[1];
        var green = new Color(0.3f, 0.9f, 0.3f);

        wardrobe.Dress(Outfit.Default with { HeadColour = green });
        Assert.Equal(green, ColourOf(woman, "Hair"));
        Assert.Equal(green, ColourOf(woman, "Ponytail"));

        // The default head colour does not paint the hair white but stands for no tint, so the
        // look's own hair colour returns.
        wardrobe.Dress(Outfit.Default);
        Assert.Equal(CharacterLook.Woman.Hair, ColourOf(woman, "Hair"));
        Assert.Single(Shown(woman, "Hair"));
    }

    [Fact]
    public void The_player_spawns_wearing_what_the_save_record_has_selected()
    {
        using var game = new SavedGame(before: save =>
        {
            // The bought flags are needed along with the selections, because a priced item that is
            // not owned reads as the first of its shelf.
            save.LBuySkin[7] = true;
            save.LBuyFX[1] = true;
            save.LSelectSkin[(int)ShopCategory.Skins] = 7;
            save.LSelectSkin[(int)ShopCategory.Effects] = 1;
            save.colorHead1 = new Color(1f, 0.2f, 0.2f);
        });

        PlayerCharacter player = PlayerCharacterBuilder.Build(game.World.Scenes.ActiveScene, Vec3.Zero, 0f);
        game.World.AdvanceFrames(2, Frame);

        SceneObject woman = player.Root.FindChild("Models")!.Children[1];
        // Skin 7 is made for the woman, so the controller's model index must be 1, matching her
        // place under Models.
        Assert.Equal(1, player.Controller.IDModelChar);
        Assert.True(woman.ActiveSelf);
        Assert.Equal(new Color(1f, 0.8f, 0.2f), ColourOf(woman, "Body"));
        Assert.Equal(new Color(1f, 0.2f, 0.2f), ColourOf(woman, "Hair"));
        Assert.Contains(woman.GetComponentsInChildren<ParticleEmitter>(), e => e.Object.Name == "Sparkles");
    }

    [Fact]
    public void Without_a_save_owner_the_player_spawns_in_the_first_skin()
    {
        using World world = HeadlessWorld.Create();

        PlayerCharacter player = PlayerCharacterBuilder.Build(world.Scenes.ActiveScene, Vec3.Zero, 0f);
        world.AdvanceFrames(2, Frame);

        Assert.Equal(0, player.Controller.IDModelChar);
        // A world without a save is a valid case: the player falls back to the first skin and
        // nothing is logged.
        Assert.Empty(world.Log.Entries);
    }
}
