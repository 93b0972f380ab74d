using Skyhop.Engine.Audio;

namespace Skyhop.Desktop.Audio;

/// <summary>
/// Generates a light music loop for each location kind: a soft bass and chord pad under a little melody,
/// each kind with its own key, tempo, scale and tone. A loop is four bars long and ends where it began, so
/// it repeats without a seam. Samples are mono at <see cref="SoundSynth.SampleRate"/>, in [-1, 1].
/// </summary>
public static class MusicSynth
{
    private const int Bars = 4;
    private const int StepsPerBar = 8;

    private sealed record Style(float Root, float Tempo, int[] Scale, int[] Chords, float Brightness, int Seed);

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9, 12, 14];

    private static readonly Dictionary<string, Style> Styles = new()
    {
        [MusicNames.Parkour] = new(261.6f, 124f, Major, [0, 4, 5, 3], 0.6f, 1),
        [MusicNames.Tower] = new(220f, 104f, Major, [0, 5, 3, 4], 0.4f, 2),
        [MusicNames.Lava] = new(146.8f, 96f, Minor, [0, 5, 6, 4], 0.8f, 3),
        [MusicNames.Waves] = new(293.7f, 112f, Pentatonic, [0, 3, 1, 4], 0.3f, 4),
        [MusicNames.Football] = new(246.9f, 132f, Major, [0, 3, 4, 4], 0.7f, 5),
        [MusicNames.Pier] = new(196f, 92f, Minor, [0, 3, 4, 0], 0.35f, 6),
        [MusicNames.Island] = new(329.6f, 108f, Pentatonic, [0, 2, 3, 1], 0.45f, 7),
        [MusicNames.Hub] = new(277.2f, 100f, Major, [0, 3, 5, 4], 0.3f, 8),
        [MusicNames.Sandbox] = new(233.1f, 90f, Pentatonic, [0, 1, 3, 2], 0.25f, 9),
    };

    /// <summary>Every track there is a loop for.</summary>
    public static IReadOnlyCollection<string> Tracks => Styles.Keys;

    /// <summary>One loop of <paramref name="track"/>, or null when there is no such track.</summary>
    public static float[]? Loop(string track)
    {
        if (!Styles.TryGetValue(track, out Style? style))
        {
            return null;
        }
        float stepSeconds = 60f / style.Tempo / 2f;
        int stepSamples = (int)(stepSeconds * SoundSynth.SampleRate);
        int[] melody = Melody(style);
        var samples = new float[stepSamples * StepsPerBar * Bars];
        for (int i = 0; i < samples.Length; i++)
        {
            int step = i / stepSamples;
            float inStep = (i % stepSamples) / (float)SoundSynth.SampleRate;
            float t = i / (float)SoundSynth.SampleRate;
            int chord = style.Chords[step / StepsPerBar];
            float barSeconds = stepSeconds * StepsPerBar;
            float inBar = (i % (stepSamples * StepsPerBar)) / (float)SoundSynth.SampleRate;
            float bass = Tone(Pitch(style, chord, -12), t, 0.1f) * Envelope(inBar % (barSeconds / 2f), barSeconds / 2f) * 0.30f;
            float pad = (Tone(Pitch(style, chord, 0), t, 0f) + Tone(Pitch(style, chord + 2, 0), t, 0f) + Tone(Pitch(style, chord + 4, 0), t, 0f))
                * Edges(inBar, barSeconds) * 0.06f;
            float lead = melody[step] < 0 ? 0f : Tone(Pitch(style, melody[step], 12), t, style.Brightness) * Envelope(inStep, stepSeconds) * 0.22f;
            samples[i] = Math.Clamp(bass + pad + lead, -1f, 1f);
        }
        return samples;
    }

    /// <summary>A seeded walk over the scale, resting now and then, starting and ending on the chord's root.</summary>
    private static int[] Melody(Style style)
    {
        var random = new Random(style.Seed);
        var notes = new int[StepsPerBar * Bars];
        int degree = 0;
        for (int step = 0; step < notes.Length; step++)
        {
            if (step % StepsPerBar == 0)
            {
                degree = style.Chords[step / StepsPerBar];
            }
            else
            {
                degree = Math.Clamp(degree + random.Next(-2, 3), -2, 9);
            }
            notes[step] = step % 2 == 1 && random.Next(3) == 0 ? -1 : degree;
        }
        notes[^1] = -1;
        return notes;
    }

    private static float Pitch(Style style, int degree, int semitones)
    {
        int octave = (int)Math.Floor(degree / (double)style.Scale.Length);
        int index = degree - octave * style.Scale.Length;
        return style.Root * MathF.Pow(2f, (style.Scale[index] + 12 * octave + semitones) / 12f);
    }

    /// <summary>A sine with a little of its octave and twelfth for brightness.</summary>
    private static float Tone(float frequency, float t, float brightness) =>
        MathF.Sin(2f * MathF.PI * frequency * t)
        + brightness * 0.3f * MathF.Sin(4f * MathF.PI * frequency * t)
        + brightness * 0.15f * MathF.Sin(6f * MathF.PI * frequency * t);

    /// <summary>Full level inside the bar, fading over its first and last 20 ms, so bars (and the loop) join without clicks.</summary>
    private static float Edges(float t, float length) => MathF.Min(1f, MathF.Min(t, length - t) / 0.02f);

    /// <summary>A quick attack and a gentle fall over the note, silent at its end so notes join without clicks.</summary>
    private static float Envelope(float t, float length) =>
        MathF.Min(1f, t / 0.01f) * MathF.Max(0f, 1f - t / length) * MathF.Min(1f, (length - t) / 0.01f);
}
