using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Characters.Items;

/// <summary>
/// One item on a shelf: the text key of its name, the colour its tile is tinted with, and how it is built
/// from primitives onto a model (none for the "as you are" item). <see cref="HidesHair"/> takes the
/// model's own hair off while the item is worn.
/// </summary>
public sealed record ItemLook(string NameKey, Color Swatch, Action<ItemAnchors>? Build = null, bool HidesHair = false);
