using Skyhop.Engine.Audio;

namespace Skyhop.Engine.Tests.Audio;

public sealed class AudioEventsTests
{
    [Fact]
    public void Events_are_recorded_in_order_with_their_place()
    {
        var audio = new AudioEvents();
        var heard = new List<SoundEvent>();
        audio.Played += heard.Add;

        audio.Play(SoundNames.Click);
        audio.PlayAt(SoundNames.Jump, new Vec3(1f, 2f, 3f));

        Assert.Equal([new SoundEvent("click", null, "sound"), new SoundEvent("jump", new Vec3(1f, 2f, 3f), "sound")], audio.Recent);
        Assert.Equal(audio.Recent, heard);
    }

    [Fact]
    public void Recent_keeps_only_the_latest_events()
    {
        var audio = new AudioEvents();
        for (int i = 0; i < AudioEvents.RecentCapacity + 10; i++)
        {
            audio.Play($"e{i}");
        }

        Assert.Equal(AudioEvents.RecentCapacity, audio.Recent.Count);
        Assert.Equal("e10", audio.Recent.First().Name);
    }

    [Fact]
    public void Music_changes_only_when_the_track_does()
    {
        var audio = new AudioEvents();
        var changes = new List<string?>();
        audio.MusicChanged += changes.Add;

        audio.PlayMusic("parkour");
        audio.PlayMusic("parkour");
        audio.PlayMusic(null);

        Assert.Equal(["parkour", null], changes);
        Assert.Null(audio.MusicTrack);
    }
}
