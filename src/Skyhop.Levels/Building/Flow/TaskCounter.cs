namespace Skyhop.Levels.Building.Flow;

/// <summary>
/// What the locations count toward the daily tasks, by its place in the save record's daily-task array
/// (<c>LDailyTask</c>); the first half of the array is left to the task slots themselves.
/// </summary>
public enum TaskCounter
{
    CoinsCollected = 16,
    LocationsFinished = 17,
}
