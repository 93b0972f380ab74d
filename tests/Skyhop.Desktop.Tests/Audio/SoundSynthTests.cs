/*
 * Checks the generated sound effects: each name in SoundNames gives an audible sound of limited
 * length within full scale, the same name repeats the same samples, and an unknown name gives
 * null. Pitch is judged without a spectrum, by comparing zero-crossing rates in an early and a
 * late slice of the sound.
 */
using Skyhop.Desktop.Audio;
using Skyhop.Engine.Audio;

namespace Skyhop.Desktop.Tests.Audio;

public sealed class SoundSynthTests
{
    public static TheoryData<string> EverySoundName => new(typeof(SoundNames).GetFields().Select(f => (string)f.GetValue(null)!));

    [Theory]
    [MemberData(nameof(EverySoundName))]
    public void Every_sound_the_game_names_is_a_short_audible_sound_within_full_scale(string name)
    {
        float[] samples = SoundSynth.Samples(name)!;

        Assert.NotNull(samples);
        // From a fiftieth of a second (20 ms) to two seconds.
        Assert.InRange(samples.Length, SoundSynth.SampleRate / 50, SoundSynth.SampleRate * 2);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.1f, $"{name} is nearly silent");
    }

    [Fact]
    public void The_same_name_gives_the_same_samples_and_an_unknown_name_none()
    {
        Assert.Equal(SoundSynth.Samples(SoundNames.Dash), SoundSynth.Samples(SoundNames.Dash));
        Assert.Null(SoundSynth.Samples("trumpet"));
    }

    [Fact]
    public void The_jump_blip_rises_in_pitch_and_the_fall_tone_drops()
    {
        float[] jump = SoundSynth.Samples(SoundNames.Jump)!;
        float[] fall = SoundSynth.Samples(SoundNames.Fall)!;

        Assert.True(Crossings(jump, 0.6f, 0.9f) > 1.5 * Crossings(jump, 0f, 0.3f));
        Assert.True(Crossings(fall, 0.6f, 0.9f) < 0.7 * Crossings(fall, 0f, 0.3f));
    }

    [Fact]
    public void One_shot_sounds_start_and_end_quietly_so_they_never_click()
    {
        // The jetpack sound is exempt, so nothing here holds its edges to silence.
        foreach (string name in SoundSynth.Names.Where(n => n != SoundNames.Jetpack))
        {
            float[] samples = SoundSynth.Samples(name)!;
            Assert.True(MathF.Abs(samples[0]) < 0.05f, $"{name} starts at {samples[0]}");
            // The last 20 samples are checked together, since a single quiet last sample could be
            // a chance zero crossing of a loud wave.
            Assert.True(samples[^20..].Max(MathF.Abs) < 0.05f, $"{name} ends loud");
        }
    }

    // Zero crossings per second in a slice of the sound: twice its pitch for a pure tone.
    private static double Crossings(float[] samples, float from, float to)
    {
        int first = (int)(samples.Length * from);
        int last = (int)(samples.Length * to);
        int count = 0;
        for (int i = first + 1; i < last; i++)
        {
            // Zero counts as positive, so -0.1, 0, 0.1 is one crossing and not two.
            if (samples[i - 1] < 0f != samples[i] < 0f)
            {
                count++;
            }
        }
        // Dividing by the slice's length in seconds makes sounds of different lengths comparable;
        // a 440 Hz sine gives about 880.
        return count / ((last - first) / (double)SoundSynth.SampleRate);
    }
}
