using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyhop.Desktop.Audio;

/// <summary>
/// A WAV image in unmanaged memory, streamed by Raylib as looping music. Raylib reads the image for as
/// long as the stream plays, so the memory must not move and lives until the stream is unloaded.
/// </summary>
internal sealed unsafe class NativeWave : IDisposable
{
    private readonly Music stream;
    private byte* data;

    public NativeWave(float[] samples)
    {
        byte[] image = WaveFile.Encode(samples, SoundSynth.SampleRate);
        data = (byte*)NativeMemory.Alloc((nuint)image.Length);
        image.CopyTo(new Span<byte>(data, image.Length));
        fixed (byte* type = ".wav\0"u8)
        {
            stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, image.Length);
        }
        stream.Looping = true;
    }

    public Music Stream => stream;

    public void Dispose()
    {
        if (data is null)
        {
            return;
        }
        Raylib.StopMusicStream(stream);
        Raylib.UnloadMusicStream(stream);
        NativeMemory.Free(data);
        data = null;
    }
}
