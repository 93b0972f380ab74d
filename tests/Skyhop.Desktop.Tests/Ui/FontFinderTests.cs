/*
 * Checks which font file FontFinder picks from a set of folders. Each test fills its own temporary
 * folder with empty files, since the choice rests on file names, and compares the path returned.
 * The last test searches the machine's real font folders instead.
 */
using Skyhop.Desktop.Ui;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class FontFinderTests : IDisposable
{
    /// <summary>
    /// The fresh name gives each test its own folder, because xUnit creates a new instance per
    /// test, so files of one case cannot decide another.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "skyhop-fonts", Guid.NewGuid().ToString("N"));

    public FontFinderTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_bold_face_is_preferred_and_found_in_a_folder_below_the_search_roots()
    {
        string deep = Directory.CreateDirectory(Path.Combine(root, "truetype", "dejavu")).FullName;
        // The regular face lies nearer the root than the bold one, so a search that stopped at the
        // first match by depth would return the wrong file.
        File.WriteAllText(Path.Combine(root, "DejaVuSans.ttf"), "");
        File.WriteAllText(Path.Combine(deep, "DejaVuSans-Bold.ttf"), "");

        Assert.Equal(Path.Combine(deep, "DejaVuSans-Bold.ttf"), FontFinder.Find([root]));
    }

    [Theory]
    [InlineData(new[] { "LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf" }, "LiberationSans-Bold.ttf")]
    [InlineData(new[] { "NotoSans-Regular.ttf" }, "NotoSans-Regular.ttf")]
    [InlineData(new[] { "FreeSans.ttf", "FreeSansBold.ttf" }, "FreeSansBold.ttf")]
    [InlineData(new[] { "arial.ttf", "arialbd.ttf", "segoeui.ttf" }, "arialbd.ttf")]
    [InlineData(new[] { "Arial.ttf", "Arial Bold.ttf" }, "Arial Bold.ttf")]
    [InlineData(new[] { "NotoSans-Bold.ttf", "DejaVuSans.ttf" }, "DejaVuSans.ttf")]
    public void Without_dejavu_another_cyrillic_sans_of_the_system_is_found(string[] files, string expected)
    {
        foreach (string file in files)
        {
            File.WriteAllText(Path.Combine(root, file), "");
        }

        // Family comes before weight: in the last case the regular DejaVuSans wins over a bold
        // NotoSans.
        Assert.Equal(Path.Combine(root, expected), FontFinder.Find([root]));
    }

    [Fact]
    public void Without_a_font_with_cyrillic_letters_nothing_is_found()
    {
        File.WriteAllText(Path.Combine(root, "Other.ttf"), "");

        // The second root does not exist, and it has to be passed over without an exception.
        Assert.Null(FontFinder.Find([root, Path.Combine(root, "missing")]));
    }

    [Fact]
    public void The_machine_has_dejavu_sans_installed()
    {
        // fonts-dejavu-core, which scripts/setup installs on Debian
        string? found = FontFinder.Find();

        // Only Linux requires a font here; elsewhere a null result passes.
        Assert.True(found is not null || !OperatingSystem.IsLinux());
    }
}
