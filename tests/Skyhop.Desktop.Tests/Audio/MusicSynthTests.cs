/*
 * Checks the looping music that the synth generates: the tracks named in MusicNames have a bounded
 * length, stay within full scale, are audible and begin and end near silence, and the tracks in
 * MusicSynth.Tracks differ from one another. The names are gathered by reflection, so a constant
 * added to MusicNames is tested without a change here.
 */
using Skyhop.Desktop.Audio;
using Skyhop.Engine.Audio;

namespace Skyhop.Desktop.Tests.Audio;

public sealed class MusicSynthTests
{
    /// <summary>
    /// GetValue(null) reads static fields and the cast expects text, so a public field of another
    /// kind in MusicNames would break the theory's data.
    /// </summary>
    public static TheoryData<string> EveryTrack => new(typeof(MusicNames).GetFields().Select(f => (string)f.GetValue(null)!));

    [Theory]
    [MemberData(nameof(EveryTrack))]
    public void Every_location_kind_has_a_loop_of_a_few_seconds_that_joins_without_a_click(string track)
    {
        float[] loop = MusicSynth.Loop(track)!;

        Assert.InRange(loop.Length / (float)SoundSynth.SampleRate, 4f, 20f);
        Assert.All(loop, s => Assert.InRange(s, -1f, 1f));
        // the end runs into the start: both edges are near silence
        Assert.True(MathF.Abs(loop[0]) < 0.02f && MathF.Abs(loop[^1]) < 0.02f, $"{loop[0]} .. {loop[^1]}");
        Assert.True(loop.Max(MathF.Abs) > 0.2f);
    }

    [Fact]
    public void Each_kind_sounds_different()
    {
        float[][] loops = MusicSynth.Tracks.Select(t => MusicSynth.Loop(t)!).ToArray();

        for (int a = 0; a < loops.Length; a++)
        {
            for (int b = a + 1; b < loops.Length; b++)
            {
                Assert.False(loops[a].Length == loops[b].Length && loops[a].SequenceEqual(loops[b]));
            }
        }
        Assert.Null(MusicSynth.Loop("polka"));
    }
}
