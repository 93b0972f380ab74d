/*
 * Currency of a build's price; ExtraBuyBuildManager publishes the member name as text, so renaming
 * changes that output.
 */
namespace Skyhop.Game.Progress.ExtraBuilds;

public enum CurrencyType
{
    Coin = 0,
    Crystal = 1,
}
