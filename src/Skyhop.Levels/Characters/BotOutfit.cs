using Skyhop.Engine.Core;
using Skyhop.Game.Bots;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Characters;

/// <summary>Dresses a bot as the scene starts in its race outfit (<see cref="BotOutfits"/>), clear of what the player wears, and shows that outfit's model.</summary>
public sealed class BotOutfit : Component
{
    public Wardrobe? Wardrobe;
    public int Number;

    /// <summary>The bot's controller, when it picks the model shown; the wardrobe shows it otherwise.</summary>
    public AIController? Controller;

    /// <summary>A navigation racer's animation driver, told which model's rig to drive.</summary>
    public ACBotAgent? Agent;

    // Start: by then the scene's save owner has loaded the record.
    protected override void Start()
    {
        Outfit player = TotalSave.Instance(World) is { } save ? Outfit.FromSave(save.saveData) : Outfit.Default;
        Outfit outfit = BotOutfits.For(Number, player);
        int model = Items.SkinItems.All[outfit[ShopCategory.Skins]].Model;
        if (Controller is not null)
        {
            Controller.IDModelBot = model;
        }
        if (Agent is not null)
        {
            Agent.IDModel = model;
        }
        Wardrobe?.Dress(outfit);
    }
}
