using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Characters.Items;

/// <summary>A skin: which model wears it (0 the man, 1 the woman) and the colours of its clothes.</summary>
public sealed record SkinLook(string NameKey, int Model, Color Shirt, Color Trousers, Color Shoes);
