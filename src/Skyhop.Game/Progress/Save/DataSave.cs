using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// All of the player's progress. Lives in memory while the game runs and is written whole to "saveData.dat"
/// in the data folder; the scene's graphs read and change the fields and decide when to store them.
/// A record does its file work once it is bound to a world (its owner binds it).
/// </summary>
[Serializable]
public sealed partial class DataSave
{
    public int LTotalCoin;
    public int LTotalCristal;
    public int LTotalScore;
    public int LTotalWorkers;
    public float LTotalFuel;
    public float LSoundVolume;
    public float LMusicVolume;
    public float LSensitiveMouse;
    public bool LAutoRecenter;
    public bool[] LBuySkin = [];
    public bool[] LBuyHead = [];
    public bool[] LBuyFace = [];
    public bool[] LBuyDecorHead = [];
    public bool[] LBuyDecorBody = [];
    public bool[] LBuyFX = [];
    public bool[] LOpenLocation = [];
    public int[] LBuyTemporaryItems = [];
    public bool[] LOpenBuySekectedItems = [];
    public int[] LSelectSkin = [];
    public int[] LLevelsTycoon = [];
    public int[] LWorkersTycoon = [];
    public int[] LDailyTask = [];
    public int[] LRecordTower = [];
    public int[] LRecordTowerFly = [];
    public string?[] LStringArray = [];

    /// <summary>The working head colour; only its red, green and blue travel in the file.</summary>
    [NonSerialized]
    public Color colorHead1;

    public float ColorHead1R;
    public float ColorHead1G;
    public float ColorHead1B;

    [NonSerialized]
    private World? world;

    public DataSave()
    {
        SetDefaults();
        ColorHead1R = 1f;
        ColorHead1G = 1f;
        ColorHead1B = 1f;
    }

    /// <summary>Ties the record to a world's data folder and log.</summary>
    public void Bind(World target) => world = target;

    /// <summary>Every field back to its default, then written to the file.</summary>
    public void ResetData()
    {
        SetDefaults();
        SetData();
    }

    private void SetDefaults()
    {
        LTotalCoin = 0;
        LTotalCristal = 0;
        LTotalScore = 0;
        LTotalWorkers = 0;
        LAutoRecenter = false;
        LTotalFuel = 1000f;
        LSoundVolume = 0.5f;
        LMusicVolume = 0.5f;
        LSensitiveMouse = 1f;
        LBuySkin = new bool[32];
        LBuyHead = new bool[16];
        LBuyFace = new bool[32];
        LBuyDecorHead = new bool[16];
        LBuyDecorBody = new bool[16];
        LBuyFX = new bool[16];
        LOpenLocation = new bool[64];
        LBuyTemporaryItems = new int[24];
        LOpenBuySekectedItems = new bool[32];
        LSelectSkin = new int[12];
        LLevelsTycoon = new int[16];
        LWorkersTycoon = new int[16];
        LDailyTask = new int[32];
        LRecordTower = new int[12];
        LRecordTowerFly = new int[12];
        LStringArray = new string?[32];
        colorHead1 = new Color(1f, 1f, 1f, 1f);
    }

    // The arrays are taken as read, whatever their length, and a null one as its default; the stored colour
    // channels go into the working colour, while this record's own channel fields wait for the next save.
    private void CopyFrom(SavedValues read, Log log)
    {
        var defaults = new DataSave();
        LTotalCoin = read.Int32(nameof(LTotalCoin));
        LTotalCristal = read.Int32(nameof(LTotalCristal));
        LTotalScore = read.Int32(nameof(LTotalScore));
        LTotalWorkers = read.Int32(nameof(LTotalWorkers));
        LTotalFuel = read.Single(nameof(LTotalFuel));
        LSoundVolume = read.Single(nameof(LSoundVolume));
        LMusicVolume = read.Single(nameof(LMusicVolume));
        LSensitiveMouse = read.Single(nameof(LSensitiveMouse));
        LAutoRecenter = read.Boolean(nameof(LAutoRecenter));
        LBuySkin = read.BooleanArray(nameof(LBuySkin)) ?? defaults.LBuySkin;
        LBuyHead = read.BooleanArray(nameof(LBuyHead)) ?? defaults.LBuyHead;
        LBuyFace = read.BooleanArray(nameof(LBuyFace)) ?? defaults.LBuyFace;
        LBuyDecorHead = read.BooleanArray(nameof(LBuyDecorHead)) ?? defaults.LBuyDecorHead;
        LBuyDecorBody = read.BooleanArray(nameof(LBuyDecorBody)) ?? defaults.LBuyDecorBody;
        LBuyFX = read.BooleanArray(nameof(LBuyFX)) ?? defaults.LBuyFX;
        LOpenLocation = read.BooleanArray(nameof(LOpenLocation)) ?? defaults.LOpenLocation;
        LBuyTemporaryItems = read.Int32Array(nameof(LBuyTemporaryItems)) ?? defaults.LBuyTemporaryItems;
        LOpenBuySekectedItems = read.BooleanArray(nameof(LOpenBuySekectedItems)) ?? defaults.LOpenBuySekectedItems;
        LSelectSkin = read.Int32Array(nameof(LSelectSkin)) ?? defaults.LSelectSkin;
        LLevelsTycoon = read.Int32Array(nameof(LLevelsTycoon)) ?? defaults.LLevelsTycoon;
        LWorkersTycoon = read.Int32Array(nameof(LWorkersTycoon)) ?? defaults.LWorkersTycoon;
        LDailyTask = read.Int32Array(nameof(LDailyTask)) ?? defaults.LDailyTask;
        LRecordTower = read.Int32Array(nameof(LRecordTower)) ?? defaults.LRecordTower;
        LRecordTowerFly = read.Int32Array(nameof(LRecordTowerFly)) ?? defaults.LRecordTowerFly;
        LStringArray = read.StringArray(nameof(LStringArray)) ?? defaults.LStringArray;
        colorHead1 = new Color(read.Single(nameof(ColorHead1R)), read.Single(nameof(ColorHead1G)), read.Single(nameof(ColorHead1B)), 1f);
        foreach (string name in read.NullArrays)
        {
            log.Warning($"The save file holds no array for {name}; it starts from its default.");
        }
    }
}
