using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Kit.Locations;

/// <summary>
/// Everything the game knows of one location, written once in the location's folder: the scene and how it is
/// built, its texts, its run's settings, its fast-buy mode, where it stands among the unlocks and what opens
/// it, the save slots it owns, its sky and its card's picture. The scene catalog, the location select, the
/// finish card and the records all read it.
/// </summary>
public sealed record LocationDescriptor
{
    /// <summary>The scene's name, which is also the location's name in the save and in analytics placements.</summary>
    public required string Scene { get; init; }

    /// <summary>The text key of the location's name, on its card and in messages.</summary>
    public required string TitleKey { get; init; }

    /// <summary>The text key of the title on the run's HUD; the name when not set.</summary>
    public string? RunTitleKey { get; init; }

    /// <summary>Builds the scene.</summary>
    public required Action<Scene> Build { get; init; }

    /// <summary>A set of the run's settings; called once for each run, so a run may change its own.</summary>
    public Func<LocationSettings> Settings { get; init; } = () => new();

    /// <summary>The held-item slots of the fast-buy panel before the run (0: none).</summary>
    public int FastBuyMode { get; init; }

    /// <summary>The location's flag in <c>LOpenLocation</c>; -1 for a scene that has no card of its own.</summary>
    public int OpenIndex { get; init; } = -1;

    /// <summary>What opens the location on the select screen; null when it is open from the start.</summary>
    public UnlockPrice? Unlock { get; init; }

    /// <summary>The slot of <c>LStringArray</c> that keeps its best result; -1 for none.</summary>
    public int RecordSlot { get; init; } = -1;

    /// <summary>Slots of the save record the location keeps besides its flag and its best result.</summary>
    public IReadOnlyList<SaveSlot> OwnSlots { get; init; } = [];

    /// <summary>The daily-task kinds only some locations count that a run here counts (a race won, metres flown, goals).</summary>
    public IReadOnlyList<TaskKind> Tasks { get; init; } = [];

    /// <summary>The sky the run puts up; null for the default sky or one the scene makes itself.</summary>
    public SkyColours? Sky { get; init; }

    /// <summary>The card's picture: an icon on a colour.</summary>
    public string Icon { get; init; } = "";

    public Color Colour { get; init; } = Palette.Sky;

    /// <summary>The text key the run's HUD shows.</summary>
    public string RunTitle => RunTitleKey ?? TitleKey;

    /// <summary>Whether the location has a card on the select screen.</summary>
    public bool Listed => OpenIndex >= 0;

    /// <summary>What a run here ends with: a time, a place or a score.</summary>
    public ResultKind Result => Settings().Result;

    /// <summary>The music track of the location, or null to keep what plays.</summary>
    public string? Music => Settings().Music;

    /// <summary>Every slot of the save record the location owns: its flag, its best result and its own slots.</summary>
    public IEnumerable<SaveSlot> Slots
    {
        get
        {
            if (Listed)
            {
                yield return new SaveSlot(SaveArray.LOpenLocation, OpenIndex, "open flag");
            }
            if (RecordSlot >= 0)
            {
                yield return new SaveSlot(SaveArray.LStringArray, RecordSlot, "best result");
            }
            foreach (SaveSlot slot in OwnSlots)
            {
                yield return slot;
            }
        }
    }
}
