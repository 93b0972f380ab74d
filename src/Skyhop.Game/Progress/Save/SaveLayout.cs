/*
 * Drives both saving and loading from one table, so the two directions agree on names, types and
 * order. SaveRecordWriter takes each value through the entry's Read delegate and writes names,
 * types and values in table order. SaveRecordReader walks the same table, looks each member up by
 * name and picks the getter by its Kind.
 */
namespace Skyhop.Game.Progress.Save;

/// <summary>The shape of "saveData.dat": the class and library names and the members in the order the file stores them.</summary>
public static class SaveLayout
{
    public const string FileName = "saveData.dat";

    /// <summary>
    /// Compared exactly with the class name in the file, with no namespace in front; any difference
    /// makes the reader throw SerializationException.
    /// </summary>
    public const string ClassName = "DataSave";

    /// <summary>Written into the file's library record and required on reading; never changes between builds.</summary>
    public const string LibraryName = "Skyhop.Game";

    /// <summary>
    /// Names come from nameof, so renaming a DataSave member also renames it in the file, and saves
    /// written under the old name, or before a member was added, no longer load. Kind must match
    /// what Read returns: the writer declares the type from Kind but encodes the value by its
    /// runtime type. Order also sets the ids: with no array null, LBuySkin gets 3 and LStringArray
    /// 18, and strings start at 3 + 16 = 19.
    /// </summary>
    public static readonly IReadOnlyList<SaveMember> Members =
    [
        new(nameof(DataSave.LTotalCoin), SaveMemberKind.Int32, d => d.LTotalCoin),
        new(nameof(DataSave.LTotalCristal), SaveMemberKind.Int32, d => d.LTotalCristal),
        new(nameof(DataSave.LTotalScore), SaveMemberKind.Int32, d => d.LTotalScore),
        new(nameof(DataSave.LTotalWorkers), SaveMemberKind.Int32, d => d.LTotalWorkers),
        new(nameof(DataSave.LTotalFuel), SaveMemberKind.Single, d => d.LTotalFuel),
        new(nameof(DataSave.LSoundVolume), SaveMemberKind.Single, d => d.LSoundVolume),
        new(nameof(DataSave.LMusicVolume), SaveMemberKind.Single, d => d.LMusicVolume),
        new(nameof(DataSave.LSensitiveMouse), SaveMemberKind.Single, d => d.LSensitiveMouse),
        new(nameof(DataSave.LAutoRecenter), SaveMemberKind.Boolean, d => d.LAutoRecenter),
        new(nameof(DataSave.LBuySkin), SaveMemberKind.BooleanArray, d => d.LBuySkin),
        new(nameof(DataSave.LBuyHead), SaveMemberKind.BooleanArray, d => d.LBuyHead),
        new(nameof(DataSave.LBuyFace), SaveMemberKind.BooleanArray, d => d.LBuyFace),
        new(nameof(DataSave.LBuyDecorHead), SaveMemberKind.BooleanArray, d => d.LBuyDecorHead),
        new(nameof(DataSave.LBuyDecorBody), SaveMemberKind.BooleanArray, d => d.LBuyDecorBody),
        new(nameof(DataSave.LBuyFX), SaveMemberKind.BooleanArray, d => d.LBuyFX),
        new(nameof(DataSave.LOpenLocation), SaveMemberKind.BooleanArray, d => d.LOpenLocation),
        new(nameof(DataSave.LBuyTemporaryItems), SaveMemberKind.Int32Array, d => d.LBuyTemporaryItems),
        new(nameof(DataSave.LOpenBuySekectedItems), SaveMemberKind.BooleanArray, d => d.LOpenBuySekectedItems),
        new(nameof(DataSave.LSelectSkin), SaveMemberKind.Int32Array, d => d.LSelectSkin),
        new(nameof(DataSave.LLevelsTycoon), SaveMemberKind.Int32Array, d => d.LLevelsTycoon),
        new(nameof(DataSave.LWorkersTycoon), SaveMemberKind.Int32Array, d => d.LWorkersTycoon),
        new(nameof(DataSave.LDailyTask), SaveMemberKind.Int32Array, d => d.LDailyTask),
        new(nameof(DataSave.LRecordTower), SaveMemberKind.Int32Array, d => d.LRecordTower),
        new(nameof(DataSave.LRecordTowerFly), SaveMemberKind.Int32Array, d => d.LRecordTowerFly),
        new(nameof(DataSave.LStringArray), SaveMemberKind.StringArray, d => d.LStringArray),
        new(nameof(DataSave.ColorHead1R), SaveMemberKind.Single, d => d.ColorHead1R),
        new(nameof(DataSave.ColorHead1G), SaveMemberKind.Single, d => d.ColorHead1G),
        new(nameof(DataSave.ColorHead1B), SaveMemberKind.Single, d => d.ColorHead1B),
    ];
}
