using System.Text.Json;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

public sealed class SaveFileReportTests
{
    [Fact]
    public void A_readable_file_is_shown_as_json_with_every_member_in_file_order()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        SampleRecords.Fill(record);
        record.SetData();

        SaveFileReport report = SaveFileReport.For(folder.Directory);

        Assert.True(report.IsReadable);
        Assert.Contains("Привет, мир", report.Text);
        Assert.Contains("\n  \"LTotalCoin\": 2147483647,", report.Text);
        using JsonDocument json = JsonDocument.Parse(report.Text);
        JsonElement root = json.RootElement;
        Assert.Equal(SaveLayout.Members.Select(m => m.Name), root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(12.375f, root.GetProperty("LTotalFuel").GetSingle());
        Assert.True(root.GetProperty("LAutoRecenter").GetBoolean());
        Assert.Equal(32, root.GetProperty("LBuySkin").GetArrayLength());
        JsonElement texts = root.GetProperty("LStringArray");
        Assert.Equal(JsonValueKind.Null, texts[2].ValueKind);
        Assert.Equal("", texts[0].GetString());
        Assert.Equal(0.2f, root.GetProperty("ColorHead1R").GetSingle());
    }

    [Fact]
    public void Numbers_json_cannot_hold_are_shown_as_words()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        record.LTotalFuel = float.NaN;
        record.LSoundVolume = float.PositiveInfinity;
        record.SetData();

        using JsonDocument json = JsonDocument.Parse(SaveFileReport.For(folder.Directory).Text);

        Assert.Equal("NaN", json.RootElement.GetProperty("LTotalFuel").GetString());
        Assert.Equal("Infinity", json.RootElement.GetProperty("LSoundVolume").GetString());
    }

    [Fact]
    public void A_missing_file_is_said_in_words_and_not_created()
    {
        using var folder = new SaveFolder();

        SaveFileReport report = SaveFileReport.For(folder.Directory);

        Assert.False(report.IsReadable);
        Assert.Equal($"No save file at {folder.FilePath}.", report.Text);
        Assert.False(File.Exists(folder.FilePath));
    }

    [Fact]
    public void An_unreadable_file_is_said_in_words_and_left_as_it_is()
    {
        using var folder = new SaveFolder();
        folder.WriteFile([1, 2, 3, 4]);

        SaveFileReport report = SaveFileReport.For(folder.Directory);

        Assert.False(report.IsReadable);
        Assert.StartsWith($"The save file at {folder.FilePath} cannot be read: ", report.Text);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, folder.ReadFile());
        Assert.False(File.Exists(folder.SetAsidePath));
    }
}
