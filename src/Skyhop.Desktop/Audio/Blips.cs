using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyhop.Desktop.Audio;

/// <summary>
/// Short generated sounds for the interface (a click, the pause panel opening and closing). Without a
/// sound device, or when it fails to open, every call does nothing.
/// </summary>
internal sealed class Blips : IDisposable
{
    private const int SampleRate = 44100;

    private readonly bool ready;
    private readonly Sound click;
    private readonly Sound open;
    private readonly Sound close;

    private Blips(bool ready, Sound click, Sound open, Sound close)
    {
        this.ready = ready;
        this.click = click;
        this.open = open;
        this.close = close;
    }

    /// <summary>A set that never makes a sound (scripted runs).</summary>
    public static Blips Silent() => new(false, default, default, default);

    /// <summary>Opens the sound device if the machine has one; a silent set otherwise.</summary>
    public static Blips Open()
    {
        if (!HasSoundDevice())
        {
            return Silent();
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return Silent();
        }
        return new Blips(true, Tone([880f], 0.05f), Tone([660f, 990f], 0.07f), Tone([990f, 660f], 0.07f));
    }

    public void Click() => Play(click);

    public void Opened() => Play(open);

    public void Closed() => Play(close);

    public void Dispose()
    {
        if (!ready)
        {
            return;
        }
        Raylib.UnloadSound(click);
        Raylib.UnloadSound(open);
        Raylib.UnloadSound(close);
        Raylib.CloseAudioDevice();
    }

    private void Play(Sound sound)
    {
        if (ready)
        {
            Raylib.PlaySound(sound);
        }
    }

    /// <summary>ALSA opens nothing without a card or a sound server, and only complains on the console.</summary>
    private static bool HasSoundDevice()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (runtime is not null && (Directory.Exists(Path.Combine(runtime, "pulse")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
    }

    /// <summary>A soft sine note for each frequency in turn, each <paramref name="seconds"/> long, fading out.</summary>
    private static unsafe Sound Tone(float[] frequencies, float seconds)
    {
        int perNote = (int)(SampleRate * seconds);
        int count = perNote * frequencies.Length;
        short* samples = (short*)NativeMemory.Alloc((nuint)count, sizeof(short));
        try
        {
            for (int i = 0; i < count; i++)
            {
                float t = i % perNote / (float)SampleRate;
                float fade = 1f - i % perNote / (float)perNote;
                samples[i] = (short)(MathF.Sin(2f * MathF.PI * frequencies[i / perNote] * t) * fade * fade * 9000f);
            }
            var wave = new Wave { SampleCount = (uint)count, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = samples };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(samples);
        }
    }
}
