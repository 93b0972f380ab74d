/*
 * Builds one fixed set of awkward values for save tests and offers it in two shapes. Fill writes
 * the values into a game record, and FilledLegacy runs Fill on a fresh record and copies the
 * result into the legacy formatter's type, so both shapes come from one source and cannot drift
 * apart. Flags and Numbers generate the array contents by formula.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

internal static class SampleRecords
{
    /// <summary>
    /// 26 characters repeated 400 times make 10,400 characters but 15,600 bytes of UTF-8, since
    /// each of the 13 Cyrillic letters takes two; a length counted in characters would be wrong.
    /// </summary>
    public static readonly string LongText = string.Concat(Enumerable.Repeat("Длинная строка 0123456789 ", 400));

    /// <summary>Every member away from its default: extreme and negative numbers, mixed flags, every kind of text.</summary>
    public static void Fill(DataSave record)
    {
        record.LTotalCoin = int.MaxValue;
        record.LTotalCristal = int.MinValue;
        record.LTotalScore = -17;
        record.LTotalWorkers = 130;
        record.LTotalFuel = 12.375f;
        record.LSoundVolume = 0f;
        record.LMusicVolume = -0.25f;
        record.LSensitiveMouse = float.Epsilon;
        record.LAutoRecenter = true;
        record.LBuySkin = Flags(32, 3);
        record.LBuyHead = Flags(16, 2);
        record.LBuyFace = Flags(32, 5);
        record.LBuyDecorHead = Flags(16, 1);
        record.LBuyDecorBody = Flags(16, 4);
        record.LBuyFX = Flags(16, 7);
        record.LOpenLocation = Flags(64, 6);
        record.LBuyTemporaryItems = Numbers(24, 11);
        record.LOpenBuySekectedItems = Flags(32, 9);
        record.LSelectSkin = Numbers(12, -3);
        record.LLevelsTycoon = Numbers(16, 1000);
        record.LWorkersTycoon = Numbers(16, 7);
        record.LDailyTask = Numbers(32, 65537);
        record.LRecordTower = Numbers(12, -100000);
        record.LRecordTowerFly = Numbers(12, 42);
        // Slots 2 and 5 to 30 stay null, which gives one lone absent string and one run of 26
        // between real texts.
        record.LStringArray = new string?[32];
        record.LStringArray[0] = "";
        record.LStringArray[1] = "Привет, мир";
        record.LStringArray[3] = LongText;
        record.LStringArray[4] = "ascii";
        record.LStringArray[31] = "ёж 🙂";
        // The alpha of 0.5 has no stored channel, so only red, green and blue can be expected back
        // after a load.
        record.colorHead1 = new Color(0.2f, 0.4f, 0.6f, 0.5f);
    }

    /// <summary>
    /// Index 0 is true for any step, and Flags(16, 7) sets 0, 7 and 14. The step must not be zero,
    /// because it is a divisor.
    /// </summary>
    public static bool[] Flags(int length, int every) => Enumerable.Range(0, length).Select(i => i % every == 0).ToArray();

    /// <summary>
    /// Starts at -1 whatever the step: Numbers(12, -3) runs -1, -4, -7 down to -34. Products too
    /// large for an int wrap instead of throwing.
    /// </summary>
    public static int[] Numbers(int length, int step) => Enumerable.Range(0, length).Select(i => unchecked(i * step - 1)).ToArray();

    /// <summary>The same values as <see cref="Fill"/> in the legacy formatter's copy of the record (channels as a save stores them).</summary>
    public static LegacySaveRecord FilledLegacy()
    {
        // The colour channels below are read from colorHead1 because Fill sets that and leaves the
        // ColorHead1R, G and B fields alone. Arrays are shared with this local record, which
        // nothing else holds.
        var source = new DataSave();
        Fill(source);
        return new LegacySaveRecord
        {
            LTotalCoin = source.LTotalCoin,
            LTotalCristal = source.LTotalCristal,
            LTotalScore = source.LTotalScore,
            LTotalWorkers = source.LTotalWorkers,
            LTotalFuel = source.LTotalFuel,
            LSoundVolume = source.LSoundVolume,
            LMusicVolume = source.LMusicVolume,
            LSensitiveMouse = source.LSensitiveMouse,
            LAutoRecenter = source.LAutoRecenter,
            LBuySkin = source.LBuySkin,
            LBuyHead = source.LBuyHead,
            LBuyFace = source.LBuyFace,
            LBuyDecorHead = source.LBuyDecorHead,
            LBuyDecorBody = source.LBuyDecorBody,
            LBuyFX = source.LBuyFX,
            LOpenLocation = source.LOpenLocation,
            LBuyTemporaryItems = source.LBuyTemporaryItems,
            LOpenBuySekectedItems = source.LOpenBuySekectedItems,
            LSelectSkin = source.LSelectSkin,
            LLevelsTycoon = source.LLevelsTycoon,
            LWorkersTycoon = source.LWorkersTycoon,
            LDailyTask = source.LDailyTask,
            LRecordTower = source.LRecordTower,
            LRecordTowerFly = source.LRecordTowerFly,
            LStringArray = source.LStringArray,
            ColorHead1R = source.colorHead1.R,
            ColorHead1G = source.colorHead1.G,
            ColorHead1B = source.colorHead1.B,
        };
    }
}
