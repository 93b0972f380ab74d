/*
 * Runs .NET's BinaryFormatter as an independent writer and reader of the save format, so tests can
 * compare the game's own save code with it. A serialization binder swaps the class and library
 * names in the stream for the real test type: on writing, the type goes out under the chosen
 * names, and on reading, those names must match exactly before bytes become a LegacySaveRecord.
 * The record's public fields are both the formatter's member list and the target of a by-name
 * reflection lookup in SaveAssert, so names and types have to agree with the save layout.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>The save record as the runtime's legacy formatter sees it: the same members in the same order.</summary>
[Serializable]
public sealed class LegacySaveRecord
{
    /// <summary>
    /// SaveAssert finds these fields by name and compares boxed values, so a renamed field gives a
    /// null lookup and an int turned into a long would no longer be equal.
    /// </summary>
    public int LTotalCoin;
    public int LTotalCristal;
    public int LTotalScore;
    public int LTotalWorkers;
    public float LTotalFuel;
    public float LSoundVolume;
    public float LMusicVolume;
    public float LSensitiveMouse;
    public bool LAutoRecenter;
    /// <summary>
    /// The lengths apply to records built with new. BinaryFormatter does not run field initializers
    /// when it reads, so an array stored as null comes back null here, not as an empty default.
    /// </summary>
    public bool[] LBuySkin = new bool[32];
    public bool[] LBuyHead = new bool[16];
    public bool[] LBuyFace = new bool[32];
    public bool[] LBuyDecorHead = new bool[16];
    public bool[] LBuyDecorBody = new bool[16];
    public bool[] LBuyFX = new bool[16];
    public bool[] LOpenLocation = new bool[64];
    public int[] LBuyTemporaryItems = new int[24];
    public bool[] LOpenBuySekectedItems = new bool[32];
    public int[] LSelectSkin = new int[12];
    public int[] LLevelsTycoon = new int[16];
    public int[] LWorkersTycoon = new int[16];
    public int[] LDailyTask = new int[32];
    public int[] LRecordTower = new int[12];
    public int[] LRecordTowerFly = new int[12];
    public string?[] LStringArray = new string?[32];
    public float ColorHead1R = 1f;
    public float ColorHead1G = 1f;
    public float ColorHead1B = 1f;
}

/// <summary>The runtime's legacy binary formatter, with any test type stored under a chosen class and library name.</summary>
internal static class LegacyFormatter
{
    public static byte[] Serialize(object record, string className = "DataSave", string libraryName = "Skyhop.Game")
    {
        var formatter = new BinaryFormatter { Binder = new NameBinder(record.GetType(), className, libraryName) };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>
    /// The game's own record as the legacy formatter writes it: the class under its old name "DataSave", the
    /// library under the formatter's own identity of the game library ("Skyhop.Game, Version=..., Culture=...").
    /// </summary>
    public static byte[] SerializeUnderOwnLibrary(Skyhop.Game.Progress.Save.DataSave record)
    {
        var formatter = new BinaryFormatter { Binder = new ClassNameBinder() };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>
    /// A stream whose library carries a version and culture, as SerializeUnderOwnLibrary writes it,
    /// fails the binder's exact comparison with a SerializationException.
    /// </summary>
    public static LegacySaveRecord Deserialize(byte[] bytes)
    {
        var formatter = new BinaryFormatter { Binder = new NameBinder(typeof(LegacySaveRecord), "DataSave", "Skyhop.Game") };
        using var stream = new MemoryStream(bytes);
        return (LegacySaveRecord)formatter.Deserialize(stream);
    }

    /// <summary>
    /// Serves writing only; a null assembly name leaves the formatter's own library identity in
    /// place while the namespace is dropped from the class name.
    /// </summary>
    private sealed class ClassNameBinder : SerializationBinder
    {
        public override Type BindToType(string assemblyName, string typeName) =>
            throw new SerializationException($"Unexpected type {typeName} of {assemblyName}.");

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = null;
            typeName = serializedType.Name == "DataSave" ? "DataSave" : null;
        }
    }

    private sealed class NameBinder(Type recordType, string className, string libraryName) : SerializationBinder
    {
        public override Type BindToType(string assemblyName, string typeName) =>
            assemblyName == libraryName && typeName == className
                ? recordType
                : throw new SerializationException($"Unexpected type {typeName} of {assemblyName}.");

        /// <summary>
        /// Null for both names tells the formatter to keep its own naming, so only the record type
        /// itself is disguised.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            bool isRecord = serializedType == recordType;
            assemblyName = isRecord ? libraryName : null;
            typeName = isRecord ? className : null;
        }
    }
}
