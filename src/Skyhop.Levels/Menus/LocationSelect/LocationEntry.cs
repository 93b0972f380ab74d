using Skyhop.Engine.Rendering;
using Skyhop.Levels.Building.Flow;

namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>
/// One location of the select screen: its scene, the key of its name, its picture (an icon on its colour),
/// its flag in <c>LOpenLocation</c>, the fast-buy mode of its run and the kind of its result.
/// </summary>
public sealed record LocationEntry(string Scene, string TitleKey, string Icon, Color Colour, int OpenIndex, int FastBuyMode, ResultKind Result);
