using Skyhop.Desktop.Ui;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class FontFinderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "skyhop-fonts", Guid.NewGuid().ToString("N"));

    public FontFinderTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_bold_face_is_preferred_and_found_in_a_folder_below_the_search_roots()
    {
        string deep = Directory.CreateDirectory(Path.Combine(root, "truetype", "dejavu")).FullName;
        File.WriteAllText(Path.Combine(root, "DejaVuSans.ttf"), "");
        File.WriteAllText(Path.Combine(deep, "DejaVuSans-Bold.ttf"), "");

        Assert.Equal(Path.Combine(deep, "DejaVuSans-Bold.ttf"), FontFinder.Find([root]));
    }

    [Fact]
    public void Without_a_font_with_cyrillic_letters_nothing_is_found()
    {
        File.WriteAllText(Path.Combine(root, "Other.ttf"), "");

        Assert.Null(FontFinder.Find([root, Path.Combine(root, "missing")]));
    }

    [Fact]
    public void The_machine_has_dejavu_sans_installed()
    {
        // fonts-dejavu-core, which scripts/setup installs on Debian
        string? found = FontFinder.Find();

        Assert.True(found is not null || !OperatingSystem.IsLinux());
    }
}
