namespace Skyhop.Levels.Kit.Items;

/// <summary>
/// The fast-buy items, by their place in the save record's held counts (<c>LBuyTemporaryItems</c>); the
/// same order as the fast-buy panel's item objects.
/// </summary>
public enum TemporaryItem
{
    Magnet = 0,
    Shield = 1,
    Jetpack = 2,
    SimpleBoots = 3,
    HikeBoots = 4,
}
