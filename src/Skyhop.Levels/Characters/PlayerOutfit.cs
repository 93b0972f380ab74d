using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Characters;

/// <summary>
/// Puts the player character in what the save record has selected as soon as the scene starts and, with
/// <see cref="FollowChanges"/>, whenever the selection changes while the scene stays (the hub under the shop).
/// </summary>
public sealed class PlayerOutfit : Component
{
    public Wardrobe? Wardrobe;

    public bool FollowChanges;

    // Start, not Awake: by then the scene's save owner has loaded the record.
    protected override void Start() => DressFromSave();

    protected override void FrameTick()
    {
        if (FollowChanges)
        {
            DressFromSave();
        }
    }

    private void DressFromSave()
    {
        if (Wardrobe is null || TotalSave.Instance(World) is not { } save)
        {
            return;
        }
        Outfit outfit = Outfit.FromSave(save.saveData);
        if (!outfit.Equals(Wardrobe.Worn))
        {
            Wardrobe.Dress(outfit);
        }
    }
}
