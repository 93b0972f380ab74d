using Raylib_cs;
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;

namespace Skyhop.Desktop.Audio;

/// <summary>
/// Makes the world's sound events audible through Raylib's audio device: one-shot sounds (a few voices per
/// name, so quick footsteps overlap), loops that follow their place, and the music track with its
/// cross-fade, all at the "sound" and "music" levels. Sounds and loops are generated on first use. Without
/// a device, or when it does not open, it listens to nothing and plays nothing.
/// </summary>
internal sealed class SoundDevice : IDisposable
{
    private const int VoicesPerSound = 4;

    private readonly World world;
    private readonly Dictionary<string, Voices> sounds = new();
    private readonly Dictionary<LoopingSound, NativeWave> loops = new();
    // Loops and tracks come back (every jetpack flight, every return to a scene): each is generated once.
    private readonly Dictionary<string, float[]?> loopSamples = new();
    private readonly Dictionary<string, float[]?> musicSamples = new();
    private readonly MusicFade fade = new();
    private NativeWave? music;
    private NativeWave? fadingOut;
    private Vec3 listener;

    private SoundDevice(World world)
    {
        this.world = world;
        world.Audio.Played += Play;
        world.Audio.LoopStarted += StartLoop;
        world.Audio.LoopStopped += StopLoop;
        world.Audio.MusicChanged += ChangeMusic;
        foreach (LoopingSound loop in world.Audio.Loops)
        {
            StartLoop(loop);
        }
        if (world.Audio.MusicTrack is { } track)
        {
            ChangeMusic(track);
        }
    }

    /// <summary>Opens the device when <paramref name="audible"/> and the machine has one; null (silence) otherwise.</summary>
    public static SoundDevice? Open(World world, bool audible)
    {
        if (!audible || !HasSoundDevice())
        {
            return null;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            world.Log.Info("No sound device opened; the game runs silent");
            return null;
        }
        return new SoundDevice(world);
    }

    /// <summary>Once a frame: the listener's place, loop and music levels, the fade, and the streams' buffers.</summary>
    public void Update(Vec3 listenerPosition, float realSeconds)
    {
        listener = listenerPosition;
        fade.Advance(realSeconds);
        float musicLevel = world.Audio.MusicVolume;
        if (music is not null)
        {
            Raylib.SetMusicVolume(music.Stream, musicLevel * fade.Incoming);
            Raylib.UpdateMusicStream(music.Stream);
        }
        if (fadingOut is not null)
        {
            Raylib.SetMusicVolume(fadingOut.Stream, musicLevel * fade.Outgoing);
            Raylib.UpdateMusicStream(fadingOut.Stream);
            if (!fade.IsFading)
            {
                fadingOut.Dispose();
                fadingOut = null;
            }
        }
        // A paused game stops its owners' ticks, so their loops would hiss on unchanged: they wait with the game.
        bool paused = world.Time.TimeScale <= 0f;
        foreach ((LoopingSound loop, NativeWave wave) in loops)
        {
            Raylib.SetMusicVolume(wave.Stream, paused ? 0f : SoundMix.Level(world.Audio.SoundVolume, loop.Position, listener));
            Raylib.UpdateMusicStream(wave.Stream);
        }
    }

    public void Dispose()
    {
        world.Audio.Played -= Play;
        world.Audio.LoopStarted -= StartLoop;
        world.Audio.LoopStopped -= StopLoop;
        world.Audio.MusicChanged -= ChangeMusic;
        foreach (NativeWave wave in loops.Values)
        {
            wave.Dispose();
        }
        loops.Clear();
        music?.Dispose();
        fadingOut?.Dispose();
        foreach (Voices voices in sounds.Values)
        {
            voices.Dispose();
        }
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Play(SoundEvent played)
    {
        if (!sounds.TryGetValue(played.Name, out Voices? voices))
        {
            voices = Voices.Load(played.Name);
            sounds[played.Name] = voices;
        }
        voices.Play(SoundMix.Level(world.Audio.Volume(played.Group), played.Position, listener));
    }

    private void StartLoop(LoopingSound loop)
    {
        if (loops.ContainsKey(loop) || Generated(loopSamples, loop.Name, SoundSynth.Samples) is not { } samples)
        {
            return;
        }
        var wave = new NativeWave(samples);
        Raylib.SetMusicVolume(wave.Stream, SoundMix.Level(world.Audio.SoundVolume, loop.Position, listener));
        Raylib.PlayMusicStream(wave.Stream);
        loops[loop] = wave;
    }

    private void StopLoop(LoopingSound loop)
    {
        if (loops.Remove(loop, out NativeWave? wave))
        {
            wave.Dispose();
        }
    }

    private void ChangeMusic(string? track)
    {
        fadingOut?.Dispose();
        fadingOut = music;
        music = track is not null && Generated(musicSamples, track, MusicSynth.Loop) is { } samples ? new NativeWave(samples) : null;
        fade.Begin(world.Audio.MusicFadeSeconds);
        if (music is not null)
        {
            Raylib.SetMusicVolume(music.Stream, 0f);
            Raylib.PlayMusicStream(music.Stream);
        }
    }

    private static float[]? Generated(Dictionary<string, float[]?> cache, string name, Func<string, float[]?> generate)
    {
        if (!cache.TryGetValue(name, out float[]? samples))
        {
            samples = generate(name);
            cache[name] = samples;
        }
        return samples;
    }

    /// <summary>ALSA opens nothing without a card or a sound server, and only complains on the console.</summary>
    private static bool HasSoundDevice()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any())
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (!string.IsNullOrEmpty(runtime) && (Directory.Exists(Path.Combine(runtime, "pulse")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
    }

    /// <summary>One generated sound and a few aliases of it, played in turn.</summary>
    private sealed class Voices : IDisposable
    {
        private readonly Sound[] voices;
        private int next;

        private Voices(Sound[] voices) => this.voices = voices;

        public static Voices Load(string name)
        {
            if (SoundSynth.Samples(name) is not { } samples)
            {
                return new Voices([]);
            }
            Wave wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(samples, SoundSynth.SampleRate));
            Sound first = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            var all = new Sound[VoicesPerSound];
            all[0] = first;
            for (int i = 1; i < all.Length; i++)
            {
                all[i] = Raylib.LoadSoundAlias(first);
            }
            return new Voices(all);
        }

        public void Play(float level)
        {
            if (voices.Length == 0 || level <= 0f)
            {
                return;
            }
            Sound voice = voices[next];
            next = (next + 1) % voices.Length;
            Raylib.SetSoundVolume(voice, level);
            Raylib.PlaySound(voice);
        }

        public void Dispose()
        {
            for (int i = voices.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }
            if (voices.Length > 0)
            {
                Raylib.UnloadSound(voices[0]);
            }
        }
    }
}
