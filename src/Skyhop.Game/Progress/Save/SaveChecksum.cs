using System.Security.Cryptography;
using System.Text;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// The checksum file beside a save ("saveData.dat.sum" beside "saveData.dat", "saveData.dat.bak.sum" beside the
/// backup): the SHA-256 of the file's bytes as 64 lowercase hex digits and a line end. The save itself keeps the
/// legacy format; a file with no checksum beside it (an older build's, the legacy program's) loads unchecked.
/// </summary>
internal static class SaveChecksum
{
    public const string Suffix = ".sum";

    // The digits, a line end, and room for the whitespace an editor might add.
    private const int LongestFile = 256;

    private const int Digits = 64;

    public static string Text(ReadOnlySpan<byte> hash) => Convert.ToHexStringLower(hash);

    public static string Of(ReadOnlySpan<byte> bytes) => Text(SHA256.HashData(bytes));

    public static byte[] FileContent(string checksum) => Encoding.ASCII.GetBytes(checksum + "\n");

    /// <summary>How <paramref name="bytes"/> stand against the checksum kept at <paramref name="checksumPath"/>.</summary>
    public static ChecksumVerdict Check(byte[] bytes, string checksumPath)
    {
        string? kept = Kept(checksumPath);
        if (kept is null)
        {
            return ChecksumVerdict.Absent;
        }
        return string.Equals(kept, Of(bytes), StringComparison.OrdinalIgnoreCase) ? ChecksumVerdict.Matches : ChecksumVerdict.Differs;
    }

    // A checksum file that is not there, cannot be read or holds no checksum says nothing about the save.
    private static string? Kept(string checksumPath)
    {
        if (!File.Exists(checksumPath))
        {
            return null;
        }
        byte[] content;
        try
        {
            content = StoredBytes.Read(checksumPath, LongestFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
        string text = Encoding.ASCII.GetString(content).Trim();
        return text.Length == Digits && text.All(char.IsAsciiHexDigit) ? text : null;
    }
}
