using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Island;

/// <summary>
/// The island as the save record keeps it: <c>LLevelsTycoon[b]</c> is building b's level (0 while its plot
/// is not open), <c>LWorkersTycoon[b]</c> its workers, <c>LTotalWorkers</c> all workers on the island, and
/// <c>LOpenLocation[FirstPlotFlag + b]</c> marks the plots opened by an extra build. Arrays from an older
/// file that are too short read as zeros and are grown on the first write, keeping what they held.
/// </summary>
public sealed class TycoonRecord(DataSave save)
{
    /// <summary>The first of the island's flags in <c>LOpenLocation</c> (the locations' own flags sit below it).</summary>
    public const int FirstPlotFlag = 40;

    public DataSave Save => save;

    public int Coins
    {
        get => save.LTotalCoin;
        set => save.LTotalCoin = value;
    }

    public int Crystals
    {
        get => save.LTotalCristal;
        set => save.LTotalCristal = value;
    }

    public int TotalWorkers => save.LTotalWorkers;

    public int Level(int building) => Read(save.LLevelsTycoon, building);

    public int Workers(int building) => Read(save.LWorkersTycoon, building);

    public bool PlotOpened(int building) =>
        FirstPlotFlag + building < save.LOpenLocation.Length && save.LOpenLocation[FirstPlotFlag + building];

    public void SetLevel(int building, int level) => save.LLevelsTycoon = Write(save.LLevelsTycoon, building, level);

    /// <summary>One more worker at <paramref name="building"/>, counted in the island's total too.</summary>
    public void AddWorker(int building)
    {
        save.LWorkersTycoon = Write(save.LWorkersTycoon, building, Workers(building) + 1);
        save.LTotalWorkers++;
    }

    /// <summary>Opens the plot of <paramref name="building"/> at level 1.</summary>
    public void OpenPlot(int building)
    {
        int flag = FirstPlotFlag + building;
        if (flag >= save.LOpenLocation.Length)
        {
            bool[] grown = new bool[Math.Max(64, flag + 1)];
            save.LOpenLocation.CopyTo(grown, 0);
            save.LOpenLocation = grown;
        }
        save.LOpenLocation[flag] = true;
        if (Level(building) == 0)
        {
            SetLevel(building, 1);
        }
    }

    /// <summary>The balance of a currency by its member name ("Coin" or "Crystal").</summary>
    public int Balance(string currency) => currency == "Crystal" ? Crystals : Coins;

    public void Spend(string currency, int amount)
    {
        if (currency == "Crystal")
        {
            Crystals -= amount;
        }
        else
        {
            Coins -= amount;
        }
    }

    private static int Read(int[] values, int index) => index < values.Length ? values[index] : 0;

    private static int[] Write(int[] values, int index, int value)
    {
        if (index >= values.Length)
        {
            int[] grown = new int[Math.Max(16, index + 1)];
            values.CopyTo(grown, 0);
            values = grown;
        }
        values[index] = value;
        return values;
    }
}
