using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Characters;

/// <summary>Puts the player character in what the save record has selected as soon as the scene starts.</summary>
public sealed class PlayerOutfit : Component
{
    public Wardrobe? Wardrobe;

    // Start, not Awake: by then the scene's save owner has loaded the record.
    protected override void Start()
    {
        if (Wardrobe is not null && TotalSave.Instance(World) is { } save)
        {
            Wardrobe.Dress(Outfit.FromSave(save.saveData));
        }
    }
}
