/*
 * Describes the pitch to the shared location kit through one static descriptor, which
 * FootballScene.Build also hands to the run flow it sets up.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Football;

/// <summary>The football match.</summary>
public static class FootballLocation
{
    /// <summary>
    /// Settings is passed as a method because the match writes its coin reward into the set it
    /// gets.
    /// </summary>
    public static readonly LocationDescriptor Descriptor = new()
    {
        Scene = FootballScene.Name,
        TitleKey = "location.football",
        RunTitleKey = "football.title",
        Build = FootballScene.Build,
        Settings = FootballScene.Settings,
        FastBuyMode = 0,
        OpenIndex = 5,
        Unlock = new UnlockPrice(5, CurrencyType.Crystal, Advert: true),
        RecordSlot = 21,
        Tasks = [TaskKind.ScoreGoals],
        Sky = new SkyColours(new Color(0.28f, 0.55f, 0.93f), new Color(0.88f, 0.93f, 0.97f), 240f),
        Icon = "ball",
        Colour = Palette.Mint,
    };
}
