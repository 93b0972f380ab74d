namespace Skyhop.Levels.Kit.Progress;

/// <summary>The arrays of the save record whose elements belong to different owners.</summary>
public enum SaveArray
{
    LStringArray,
    LOpenLocation,
    LDailyTask,
    LRecordTower,
    LRecordTowerFly,
    LLevelsTycoon,
    LWorkersTycoon,
}
