namespace Skyhop.Game.Progress.DailyTasks;

/// <summary>One task of the daily pool: what to reach and what it pays.</summary>
[Serializable]
public sealed class DailyTask
{
    public int ID;

    /// <summary>The one text shown to the player.</summary>
    public string descriptions = "";

    public int requiredAmounts;

    /// <summary>The kind of reward, a name the graphs interpret.</summary>
    public string rewardTypes = "";

    public int rewardAmounts;

    public DailyTask(int id)
    {
        ID = id;
    }

    public string Description => descriptions;

    public int RequiredAmount => requiredAmounts;

    public string RewardType => rewardTypes;

    public int RewardAmount => rewardAmounts;
}
