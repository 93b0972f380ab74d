/*
 * Fixes the set of gameplay events that can be reported, numbered 0 to 16 without gaps; renaming a
 * member changes the reported text, and renumbering one changes what an integer kept elsewhere
 * means.
 */
using System.Diagnostics.CodeAnalysis;

namespace Skyhop.Game.Monetisation.Analytics;

/// <summary>Gameplay events; each is reported under its member name.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The graphs and the analytics dashboards know it by this name.")]
public enum nameGameEvent
{
    level_start_parkour = 0,
    level_finish_parkour = 1,
    stage_start_parkour = 2,
    stage_finish_parkour = 3,
    tutorial = 4,
    level_start_lava = 5,
    level_finish_lava = 6,
    level_start_football = 7,
    level_finish_football = 8,
    level_start_pirs = 9,
    level_finish_pirs = 10,
    shop = 11,
    shop_buy = 12,
    start_mode = 13,
    start_island = 14,
    daily_tasks = 15,
    daily_tasks_completed = 16,
}
