namespace Skyhop.Levels.Island;

/// <summary>The island flow's states: at play, paused, the goal card showing, an advert on screen, gone back to the hub.</summary>
public enum IslandPhase
{
    Playing,
    Paused,
    GoalShown,
    WatchingAdvert,
    Left,
}
