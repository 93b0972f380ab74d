/*
 * Describes the practice course as one shared descriptor, which PracticeScene.Build in turn passes
 * to RunFlow.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Practice;

/// <summary>The practice course, open from the start: the first card.</summary>
public static class PracticeLocation
{
    /// <summary>
    /// Settings is a lambda, so PracticeScene.Settings is read when it is called, not while this
    /// field is being initialised.
    /// </summary>
    public static readonly LocationDescriptor Descriptor = new()
    {
        Scene = PracticeScene.Name,
        TitleKey = "location.practice",
        RunTitleKey = "practice.title",
        Build = PracticeScene.Build,
        Settings = () => PracticeScene.Settings,
        FastBuyMode = 1,
        OpenIndex = 0,
        RecordSlot = 16,
        Icon = "jump",
        Colour = Palette.Sky,
    };
}
