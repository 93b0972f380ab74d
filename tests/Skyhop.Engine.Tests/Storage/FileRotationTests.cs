using Skyhop.Engine.Storage;

namespace Skyhop.Engine.Tests.Storage;

/// <summary>A growing file moves aside past its size, keeping four earlier files, the oldest falling off.</summary>
public sealed class FileRotationTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-rotation-tests", Guid.NewGuid().ToString("N"));

    public FileRotationTests() => Directory.CreateDirectory(folder);

    private string PathOf(string name) => Path.Combine(folder, name);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Size of the file against a limit of 10 bytes: at the limit it stays, one byte past it moves aside.
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void A_file_moves_aside_only_once_it_is_past_the_limit(int bytes, bool moved)
    {
        string path = PathOf("journal.jsonl");
        File.WriteAllBytes(path, new byte[bytes]);

        Assert.Equal(moved, FileRotation.MoveAsideWhenFull(path, maxBytes: 10));

        Assert.Equal(!moved, File.Exists(path));
        Assert.Equal(moved, File.Exists(path + ".1"));
    }

    [Fact]
    public void Moving_aside_keeps_four_earlier_files_and_drops_the_oldest()
    {
        string path = PathOf("game.log");
        File.WriteAllText(path, "now");
        for (int i = 1; i <= 4; i++)
        {
            File.WriteAllText($"{path}.{i}", $"run {i}");
        }

        FileRotation.MoveAside(path);

        Assert.False(File.Exists(path));
        Assert.Equal(
            new[] { "now", "run 1", "run 2", "run 3" },
            Enumerable.Range(1, 4).Select(i => File.ReadAllText($"{path}.{i}")));
        Assert.False(File.Exists($"{path}.5"));
    }
}
