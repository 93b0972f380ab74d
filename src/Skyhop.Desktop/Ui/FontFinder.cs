namespace Skyhop.Desktop.Ui;

/// <summary>
/// Finds a system font with Cyrillic letters: DejaVu Sans where it is installed, else the sans faces that
/// ship with other Linux desktops, Windows and macOS (bold first in each family, it reads better on the HUD).
/// </summary>
public static class FontFinder
{
    private static readonly string[] Preferred =
    [
        "DejaVuSans-Bold.ttf", "DejaVuSans.ttf",
        "NotoSans-Bold.ttf", "NotoSans-Regular.ttf",
        "LiberationSans-Bold.ttf", "LiberationSans-Regular.ttf",
        "FreeSansBold.ttf", "FreeSans.ttf",
        "arialbd.ttf", "arial.ttf",
        "Arial Bold.ttf", "Arial.ttf",
        "segoeuib.ttf", "segoeui.ttf",
    ];

    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/local/share/fonts",
        "/usr/share/fonts",
        "/Library/Fonts",
        "/System/Library/Fonts/Supplemental",
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        "C:\\Windows\\Fonts",
    ];

    /// <summary>The most preferred font file found in the usual places or below them, or null.</summary>
    public static string? Find(IEnumerable<string>? folders = null)
    {
        string[] roots = (folders ?? Folders).Where(f => f.Length > 0 && Directory.Exists(f)).Distinct().ToArray();
        foreach (string name in Preferred)
        {
            string? found = roots.Select(root => Path.Combine(root, name)).FirstOrDefault(File.Exists)
                ?? roots.Select(root => SearchBelow(root, name)).FirstOrDefault(path => path is not null);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static string? SearchBelow(string root, string name)
    {
        try
        {
            return Directory.EnumerateFiles(root, name, new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 })
                .FirstOrDefault();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
