using System.Globalization;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Kit.Locations;

/// <summary>
/// The best result of each location, kept as invariant text in the save record's free text slot its
/// descriptor names (<see cref="LocationDescriptor.RecordSlot"/>): seconds for a time, the place, or the score.
/// </summary>
public static class RunRecords
{
    /// <summary>The best result stored for the location, or null when it has none (or the slot cannot hold one).</summary>
    public static float? Best(DataSave save, LocationDescriptor location)
    {
        int slot = location.RecordSlot;
        if (slot < 0 || slot >= save.LStringArray.Length)
        {
            return null;
        }
        return float.TryParse(save.LStringArray[slot], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null;
    }

    /// <summary>Keeps <paramref name="result"/> when it beats the stored one; true when it became the record.</summary>
    public static bool Offer(DataSave save, LocationDescriptor location, ResultKind kind, float result)
    {
        int slot = location.RecordSlot;
        if (slot < 0 || slot >= save.LStringArray.Length)
        {
            return false;
        }
        float? best = Best(save, location);
        bool better = best is not { } b || (kind == ResultKind.Score ? result > b : result < b);
        if (better)
        {
            save.LStringArray[slot] = result.ToString("R", CultureInfo.InvariantCulture);
        }
        return better;
    }

    /// <summary>The result of a finished run as a record compares it.</summary>
    public static float ResultOf(LocationRun run) => run.Settings.Result switch
    {
        ResultKind.Place => run.Place,
        ResultKind.Score => run.Score,
        _ => run.Elapsed,
    };

    /// <summary>How a run that set no record compares with the best: "Best: 00:40 · 2.4 s slower", "Best place: 1 · this run: 3".</summary>
    public static string Compare(GameTexts texts, ResultKind kind, float result, float? best)
    {
        string described = Describe(texts, kind, best);
        if (best is not { } b)
        {
            return described;
        }
        return kind == ResultKind.Time
            ? texts.Format("record.slower", described, (result - b).ToString("0.0", CultureInfo.InvariantCulture))
            : texts.Format("record.this_run", described, ((int)result).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"Best: 01:23", "Best place: 2", "Best score: 40", or that there is none yet.</summary>
    public static string Describe(GameTexts texts, ResultKind kind, float? best) => best switch
    {
        null => texts.Get("record.none"),
        { } b when kind == ResultKind.Place => texts.Format("record.place", (int)b),
        { } b when kind == ResultKind.Score => texts.Format("record.score", (int)b),
        { } b => texts.Format("record.time", TimeText.Format(b)),
    };
}
