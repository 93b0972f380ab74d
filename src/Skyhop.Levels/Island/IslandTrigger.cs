namespace Skyhop.Levels.Island;

/// <summary>What moves the island flow from one state to another.</summary>
public enum IslandTrigger
{
    Pause,
    Resume,
    GoalMet,
    Stay,
    AdvertShown,
    AdvertClosed,
    Leave,
}
