/*
 * Checks the WAVE image byte by byte: five samples are encoded, then the header fields are read
 * back at their fixed offsets in little-endian order, followed by the sample data from offset 44.
 */
using System.Buffers.Binary;
using System.Text;
using Skyhop.Desktop.Audio;

namespace Skyhop.Desktop.Tests.Audio;

public sealed class WaveFileTests
{
    [Fact]
    public void Samples_are_packed_as_16_bit_mono_pcm_behind_a_riff_header()
    {
        byte[] image = WaveFile.Encode([0f, 1f, -1f, 0.5f, 3f], 22050);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(image, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes together.
        Assert.Equal(image.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(image, 8, 8));
        // Format tag 1 means uncompressed PCM; the next field is the channel count.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(image.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(image.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(image.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(image, 36, 4));
        // Five samples of two bytes each.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(40)));
        // Full scale is 32767 on both sides, so -1 gives -32767, and 0.5 gives 16383.5, which is
        // cut to 16383.
        short[] pcm = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(image.AsSpan(44 + 2 * i))).ToArray();
        // out-of-range samples are clamped rather than wrapped
        Assert.Equal(new short[] { 0, 32767, -32767, 16383, 32767 }, pcm);
    }
}
