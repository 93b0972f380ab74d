using Skyhop.Engine.Audio;

namespace Skyhop.Desktop.Audio;

/// <summary>
/// Generates the game's short sounds from a few oscillators and noise, so the game ships no samples. Each
/// sound is mono, at <see cref="SampleRate"/>, with samples in [-1, 1]; the same name gives the same samples.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    private delegate float Voice(float t, float length, Random noise);

    private static readonly Dictionary<string, (float Seconds, Voice Voice)> Table = new()
    {
        // a rising blip
        [SoundNames.Jump] = (0.16f, (t, l, _) => Sine(Sweep(t, l, 330f, 880f)) * Decay(t, l, 2f) * 0.5f),
        // a soft low thud
        [SoundNames.Land] = (0.14f, (t, l, n) => (Sine(Sweep(t, l, 140f, 60f)) * 0.8f + Noise(n) * 0.15f) * Decay(t, l, 4f) * 0.6f),
        // a light tick
        [SoundNames.Footstep] = (0.05f, (t, l, n) => (Noise(n) * 0.6f + Sine(t * 220f) * 0.4f) * Decay(t, l, 6f) * 0.25f),
        // a whoosh: noise that swells and fades
        [SoundNames.Dash] = (0.35f, (t, l, n) => Noise(n) * MathF.Sin(MathF.PI * t / l) * 0.4f),
        // a steady hiss that loops without a seam (no fade)
        [SoundNames.Jetpack] = (1f, (t, _, n) => Noise(n) * (0.22f + 0.04f * MathF.Sin(2f * MathF.PI * 6f * t))),
        [SoundNames.Pickup] = (0.22f, (t, l, _) => Notes(t, l, 660f, 990f) * Decay(t, l, 1.5f) * 0.45f),
        // a bright chime: two partials
        [SoundNames.Coin] = (0.3f, (t, l, _) => (Notes(t, l, 1320f, 1760f) + Sine(t * 2640f) * 0.3f) * Decay(t, l, 2.5f) * 0.35f),
        [SoundNames.Checkpoint] = (0.45f, (t, l, _) => Notes(t, l, 523f, 659f, 784f) * Decay(t, l, 1f) * 0.4f),
        // a low falling tone
        [SoundNames.Fall] = (0.6f, (t, l, _) => Sine(Sweep(t, l, 220f, 90f)) * Decay(t, l, 1.5f) * 0.5f),
        [SoundNames.Finish] = (0.9f, (t, l, _) => Notes(t, l, 523f, 659f, 784f, 1046f) * Decay(t, l, 0.8f) * 0.45f),
        [SoundNames.Click] = (0.05f, (t, l, _) => Sine(t * 880f) * Decay(t, l, 3f) * 0.35f),
        // a short buzz of two close low tones
        [SoundNames.Error] = (0.25f, (t, l, _) => (Sine(t * 180f) + Sine(t * 190f)) * 0.5f * Decay(t, l, 1f) * 0.4f),
    };

    /// <summary>Every sound name there is a sound for.</summary>
    public static IReadOnlyCollection<string> Names => Table.Keys;

    /// <summary>The samples of <paramref name="name"/>, or null when the game has no sound of that name.</summary>
    public static float[]? Samples(string name)
    {
        if (!Table.TryGetValue(name, out var sound))
        {
            return null;
        }
        int count = (int)(sound.Seconds * SampleRate);
        var samples = new float[count];
        var noise = new Random(name.Length * 7919 + name[0]);
        for (int i = 0; i < count; i++)
        {
            samples[i] = Math.Clamp(sound.Voice(i / (float)SampleRate, sound.Seconds, noise), -1f, 1f);
        }
        return samples;
    }

    /// <summary>The phase (in cycles) of a tone gliding from <paramref name="from"/> to <paramref name="to"/> hertz over <paramref name="length"/>.</summary>
    private static float Sweep(float t, float length, float from, float to) => from * t + (to - from) * t * t / (2f * length);

    private static float Sine(float cycles) => MathF.Sin(2f * MathF.PI * cycles);

    private static float Noise(Random noise) => (float)(noise.NextDouble() * 2.0 - 1.0);

    /// <summary>Falls from 1 to 0 over the sound, faster for larger powers, with a few-millisecond attack so it never clicks.</summary>
    private static float Decay(float t, float length, float power) =>
        MathF.Min(1f, t / 0.004f) * MathF.Pow(MathF.Max(0f, 1f - t / length), power);

    /// <summary>The notes one after another, each an equal share of the sound.</summary>
    private static float Notes(float t, float length, params float[] frequencies)
    {
        float share = length / frequencies.Length;
        int index = Math.Min(frequencies.Length - 1, (int)(t / share));
        return Sine(t * frequencies[index]) * MathF.Min(1f, (t - index * share) / 0.004f);
    }
}
