namespace Skyhop.Levels.Characters;

/// <summary>
/// The shop's shelves. Each value is also the category's place in the save record's selection
/// (<c>LSelectSkin</c>); which bought-flags array belongs to it is <see cref="ShopShelf"/>'s business.
/// </summary>
public enum ShopCategory
{
    Skins = 0,
    Heads = 1,
    Faces = 2,
    HeadDecorations = 3,
    BodyDecorations = 4,
    Effects = 5,
}
