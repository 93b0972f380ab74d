using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

internal static class SaveAssert
{
    /// <summary>
    /// <paramref name="loaded"/> holds every value that <paramref name="saved"/> stored (arrays element by
    /// element); the stored colour channels are looked for in the loaded working colour.
    /// </summary>
    public static void LoadedAs(DataSave saved, DataSave loaded) => LoadedAs(member => member.Read(saved), loaded);

    /// <summary>As above, for a record the legacy formatter stored.</summary>
    public static void LoadedAs(LegacySaveRecord saved, DataSave loaded) =>
        LoadedAs(member => typeof(LegacySaveRecord).GetField(member.Name)!.GetValue(saved), loaded);

    /// <summary>Every field of <paramref name="record"/> holds its default.</summary>
    public static void HoldsDefaults(DataSave record)
    {
        var defaults = new DataSave();
        LoadedAs(defaults, record);
        Assert.Equal((1f, 1f, 1f), (record.ColorHead1R, record.ColorHead1G, record.ColorHead1B));
        Assert.Equal(defaults.colorHead1, record.colorHead1);
    }

    private static void LoadedAs(Func<SaveMember, object?> stored, DataSave loaded)
    {
        Assert.Equal(28, SaveLayout.Members.Count);
        foreach (SaveMember member in SaveLayout.Members)
        {
            object? want = stored(member);
            object? got = member.Name switch
            {
                "ColorHead1R" => loaded.colorHead1.R,
                "ColorHead1G" => loaded.colorHead1.G,
                "ColorHead1B" => loaded.colorHead1.B,
                _ => member.Read(loaded),
            };
            if (want is Array wantArray && got is Array gotArray)
            {
                Assert.True(wantArray.Cast<object?>().SequenceEqual(gotArray.Cast<object?>()), $"{member.Name} differs");
            }
            else
            {
                Assert.True(Equals(want, got), $"{member.Name}: expected {want}, got {got}");
            }
        }
    }
}
