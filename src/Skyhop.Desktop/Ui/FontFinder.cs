namespace Skyhop.Desktop.Ui;

/// <summary>Finds a system font with Cyrillic letters: DejaVu Sans (bold first, it reads better on the HUD).</summary>
public static class FontFinder
{
    private static readonly string[] Preferred = ["DejaVuSans-Bold.ttf", "DejaVuSans.ttf"];

    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/local/share/fonts",
        "/usr/share/fonts",
        "/Library/Fonts",
        "C:\\Windows\\Fonts",
    ];

    /// <summary>The most preferred font file found in the usual places or below them, or null.</summary>
    public static string? Find(IEnumerable<string>? folders = null)
    {
        string[] roots = (folders ?? Folders).Where(Directory.Exists).ToArray();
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
