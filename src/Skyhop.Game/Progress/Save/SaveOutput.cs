using System.Security.Cryptography;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// Where a save record is written: passes the bytes on, hashes them for the checksum file, and refuses any
/// byte past the longest file a load reads, so no save ever leaves a file its own reader would refuse.
/// </summary>
internal sealed class SaveOutput(Stream inner) : Stream
{
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private long length;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => length;

    public override long Position
    {
        get => length;
        set => throw new NotSupportedException();
    }

    /// <summary>The checksum of everything written so far.</summary>
    public string Checksum() => SaveChecksum.Text(hash.GetCurrentHash());

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (length + buffer.Length > SaveFile.MaximumLength)
        {
            throw new InvalidDataException(
                $"Written out, the record would take more than {SaveFile.MaximumLength} bytes, more than a save file can have.");
        }
        length += buffer.Length;
        hash.AppendData(buffer);
        inner.Write(buffer);
    }

    public override void WriteByte(byte value) => Write([value]);

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            hash.Dispose();
        }
        base.Dispose(disposing);
    }
}
