/*
 * Checks how loud a sound is heard for a given group level and distance, and how the music
 * cross-fade moves its incoming and outgoing levels as time is fed to it.
 */
using Skyhop.Desktop.Audio;

namespace Skyhop.Desktop.Tests.Audio;

public sealed class SoundMixTests
{
    // group level, distance from the listener (-1: a flat sound) -> level heard
    [Theory]
    [InlineData(0.5f, -1f, 0.5f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 4f, 1f)]
    [InlineData(1f, 32f, 0.25f)]
    [InlineData(1f, 60f, 0f)]
    [InlineData(1f, 500f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(float.NaN, -1f, 0f)]
    public void A_sound_plays_at_its_group_level_and_fades_with_distance(float group, float distance, float expected)
    {
        // A negative distance stands for a sound with no position. Others lie on the x axis with
        // the listener at the origin, so x is the distance.
        Vec3? at = distance < 0f ? null : new Vec3(distance, 0f, 0f);

        Assert.Equal(expected, SoundMix.Level(group, at, Vec3.Zero), 3);
    }

    [Fact]
    public void The_music_cross_fade_trades_the_old_track_for_the_new_over_its_length()
    {
        var fade = new MusicFade();
        Assert.Equal(1f, fade.Incoming);

        fade.Begin(2f);
        Assert.True(fade.IsFading);
        fade.Advance(0.5f);
        Assert.Equal((0.25f, 0.75f), (fade.Incoming, fade.Outgoing));
        // The NaN step must count as no time: 0.5 + 1.6 passes the length of 2, so the fade still
        // ends.
        fade.Advance(float.NaN);
        fade.Advance(1.6f);
        Assert.False(fade.IsFading);
        Assert.Equal((1f, 0f), (fade.Incoming, fade.Outgoing));
    }
}
