namespace Skyhop.Game.Progress.Save;

/// <summary>The shape of "saveData.dat": the class and library names and the members in the order the file stores them.</summary>
public static class SaveLayout
{
    public const string FileName = "saveData.dat";

    public const string ClassName = "DataSave";

    /// <summary>Written into the file's library record and required on reading; never changes between builds.</summary>
    public const string LibraryName = "Skyhop.Game";

    public static readonly IReadOnlyList<SaveMember> Members =
    [
        new("LTotalCoin", SaveMemberKind.Int32, d => d.LTotalCoin),
        new("LTotalCristal", SaveMemberKind.Int32, d => d.LTotalCristal),
        new("LTotalScore", SaveMemberKind.Int32, d => d.LTotalScore),
        new("LTotalWorkers", SaveMemberKind.Int32, d => d.LTotalWorkers),
        new("LTotalFuel", SaveMemberKind.Single, d => d.LTotalFuel),
        new("LSoundVolume", SaveMemberKind.Single, d => d.LSoundVolume),
        new("LMusicVolume", SaveMemberKind.Single, d => d.LMusicVolume),
        new("LSensitiveMouse", SaveMemberKind.Single, d => d.LSensitiveMouse),
        new("LAutoRecenter", SaveMemberKind.Boolean, d => d.LAutoRecenter),
        new("LBuySkin", SaveMemberKind.BooleanArray, d => d.LBuySkin),
        new("LBuyHead", SaveMemberKind.BooleanArray, d => d.LBuyHead),
        new("LBuyFace", SaveMemberKind.BooleanArray, d => d.LBuyFace),
        new("LBuyDecorHead", SaveMemberKind.BooleanArray, d => d.LBuyDecorHead),
        new("LBuyDecorBody", SaveMemberKind.BooleanArray, d => d.LBuyDecorBody),
        new("LBuyFX", SaveMemberKind.BooleanArray, d => d.LBuyFX),
        new("LOpenLocation", SaveMemberKind.BooleanArray, d => d.LOpenLocation),
        new("LBuyTemporaryItems", SaveMemberKind.Int32Array, d => d.LBuyTemporaryItems),
        new("LOpenBuySekectedItems", SaveMemberKind.BooleanArray, d => d.LOpenBuySekectedItems),
        new("LSelectSkin", SaveMemberKind.Int32Array, d => d.LSelectSkin),
        new("LLevelsTycoon", SaveMemberKind.Int32Array, d => d.LLevelsTycoon),
        new("LWorkersTycoon", SaveMemberKind.Int32Array, d => d.LWorkersTycoon),
        new("LDailyTask", SaveMemberKind.Int32Array, d => d.LDailyTask),
        new("LRecordTower", SaveMemberKind.Int32Array, d => d.LRecordTower),
        new("LRecordTowerFly", SaveMemberKind.Int32Array, d => d.LRecordTowerFly),
        new("LStringArray", SaveMemberKind.StringArray, d => d.LStringArray),
        new("ColorHead1R", SaveMemberKind.Single, d => d.ColorHead1R),
        new("ColorHead1G", SaveMemberKind.Single, d => d.ColorHead1G),
        new("ColorHead1B", SaveMemberKind.Single, d => d.ColorHead1B),
    ];
}
