/*
 * Checks the JSON text that SaveFileReport.For makes from a save folder. A test either writes a
 * record through SaveFolder, puts raw bytes in place or leaves the folder without a file, then
 * parses the report's text and compares it with what was stored. The report only reads: where a
 * load would write defaults or set a bad file aside, these tests require the folder to stay as it
 * was.
 */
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
        // Pins the layout as well as the value: a bare \n before the member and two spaces of
        // indent, whatever the platform's line ending is.
        Assert.Contains("\n  \"LTotalCoin\": 2147483647,", report.Text);
        using JsonDocument json = JsonDocument.Parse(report.Text);
        JsonElement root = json.RootElement;
        // Compares two sequences, so a missing, extra or moved member fails, not just a wrong
        // name.
        Assert.Equal(SaveLayout.Members.Select(m => m.Name), root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(12.375f, root.GetProperty("LTotalFuel").GetSingle());
        Assert.True(root.GetProperty("LAutoRecenter").GetBoolean());
        Assert.Equal(32, root.GetProperty("LBuySkin").GetArrayLength());
        JsonElement texts = root.GetProperty("LStringArray");
        // An absent text must stay null and an empty one must stay "", since the save file tells
        // them apart.
        Assert.Equal(JsonValueKind.Null, texts[2].ValueKind);
        Assert.Equal("", texts[0].GetString());
        // 0.2 has no exact binary form, so this passes only if the report writes enough digits to
        // parse back to the same float.
        Assert.Equal(0.2f, root.GetProperty("ColorHead1R").GetSingle());
    }

    [Fact]
    public void Numbers_json_cannot_hold_are_shown_as_words()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        // JSON has no number for NaN or infinity, so the report has to hold them as strings for
        // the parse below to succeed.
        record.LTotalFuel = float.NaN;
        record.LSoundVolume = float.PositiveInfinity;
        record.SetData();

        using JsonDocument json = JsonDocument.Parse(SaveFileReport.For(folder.Directory).Text);

        Assert.Equal("NaN", json.RootElement.GetProperty("LTotalFuel").GetString());
        Assert.Equal("Infinity", json.RootElement.GetProperty("LSoundVolume").GetString());
    }

    [Fact]
    public void A_missing_file_is_said_in_json_and_not_created()
    {
        using var folder = new SaveFolder();

        SaveFileReport report = SaveFileReport.For(folder.Directory);

        Assert.False(report.IsReadable);
        using JsonDocument json = JsonDocument.Parse(report.Text);
        Assert.Equal(folder.FilePath, json.RootElement.GetProperty("file").GetString());
        Assert.False(json.RootElement.GetProperty("exists").GetBoolean());
        Assert.False(File.Exists(folder.FilePath));
    }

    [Fact]
    public void An_unreadable_file_is_said_in_json_with_the_readers_message_and_left_as_it_is()
    {
        using var folder = new SaveFolder();
        folder.WriteFile([1, 2, 3, 4]);

        SaveFileReport report = SaveFileReport.For(folder.Directory);

        Assert.False(report.IsReadable);
        using JsonDocument json = JsonDocument.Parse(report.Text);
        Assert.Equal(folder.FilePath, json.RootElement.GetProperty("file").GetString());
        Assert.False(json.RootElement.GetProperty("readable").GetBoolean());
        Assert.False(string.IsNullOrEmpty(json.RootElement.GetProperty("error").GetString()));
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, folder.ReadFile());
        // A load would have moved these four bytes to this path.
        Assert.False(File.Exists(folder.SetAsidePath));
    }

    // Each of these turns the text after it around on a terminal; they come out as escapes, as control characters do.
    [Theory]
    [InlineData('\u202E')]
    [InlineData('\u202A')]
    [InlineData('\u200F')]
    [InlineData('\u2066')]
    [InlineData('\u2069')]
    [InlineData('\u061C')]
    public void Direction_controls_in_stored_texts_are_escaped(char control)
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        record.LStringArray[0] = $"gpj{control}.exe";
        record.LStringArray[1] = "\u0007bell";
        record.SetData();

        SaveFileReport report = SaveFileReport.For(folder.Directory);

        Assert.DoesNotContain(control, report.Text);
        Assert.Contains($"\\u{(int)control:X4}", report.Text);
        using JsonDocument json = JsonDocument.Parse(report.Text);
        // Parsing undoes the escape, so the stored text is shown differently but not changed.
        Assert.Equal($"gpj{control}.exe", json.RootElement.GetProperty("LStringArray")[0].GetString());
        Assert.Contains("\\u0007", report.Text);
    }
}
