/*
 * Checks the engine's record of sounds, music, loops and volume levels, which plays nothing in
 * these tests. Calls such as Play and StartLoop change the state that AudioEvents exposes and
 * raise events. The tests subscribe before they make the calls, then compare the state with what
 * the handlers collected.
 */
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

        // A sound played without a place is recorded with a null position, not with the origin.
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
        // Ten events more than fit push out e0 to e9, so the oldest one left is e10.
        Assert.Equal("e10", audio.Recent.First().Name);
    }

    [Fact]
    public void Music_changes_only_when_the_track_does()
    {
        var audio = new AudioEvents();
        var changes = new List<string?>();
        audio.MusicChanged += changes.Add;

        audio.PlayMusic("parkour");
        // Asking for the track that is already playing raises nothing, but null counts as a change
        // and is passed on to the handlers.
        audio.PlayMusic("parkour");
        audio.PlayMusic(null);

        Assert.Equal(["parkour", null], changes);
        Assert.Null(audio.MusicTrack);
    }

    [Fact]
    public void A_loop_sounds_from_its_start_until_its_owner_stops_it()
    {
        var audio = new AudioEvents();
        var owner = new object();
        var other = new object();
        var events = new List<string>();
        audio.LoopStarted += l => events.Add("start " + l.Name);
        audio.LoopStopped += l => events.Add("stop " + l.Name);

        audio.StartLoop(owner, SoundNames.Jetpack, new Vec3(0f, 1f, 0f));
        // The same owner and name again moves the running loop and raises no second start.
        audio.StartLoop(owner, SoundNames.Jetpack, new Vec3(0f, 2f, 0f));
        // A loop belongs to its owner as well as its name, so another owner's stop leaves it
        // running.
        audio.StopLoop(other, SoundNames.Jetpack);

        LoopingSound loop = Assert.Single(audio.Loops);
        Assert.Equal(new Vec3(0f, 2f, 0f), loop.Position);
        Assert.True(audio.IsLooping(owner, SoundNames.Jetpack));

        audio.StopLoop(owner, SoundNames.Jetpack);
        // Stopping a loop that has already ended is harmless and raises no second stop.
        audio.StopLoop(owner, SoundNames.Jetpack);

        Assert.Empty(audio.Loops);
        Assert.Equal(["start jetpack", "stop jetpack"], events);
    }

    [Fact]
    public void Stopping_an_owner_ends_only_its_own_loops()
    {
        var audio = new AudioEvents();
        var first = new object();
        var second = new object();
        audio.StartLoop(first, SoundNames.Jetpack);
        audio.StartLoop(first, SoundNames.Footstep);
        audio.StartLoop(second, SoundNames.Jetpack);

        audio.StopLoopsOf(first);

        // The second owner's loop has the same sound name as one of the first's, so matching by
        // name alone would have ended it too.
        Assert.Same(second, Assert.Single(audio.Loops).Owner);
    }

    // value set -> level kept (outside the range is clamped, a non-number leaves the last good level)
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(float.PositiveInfinity, 0.5f)]
    public void Volume_levels_stay_between_silent_and_full(float value, float expected)
    {
        // Starts both groups from 0.5, a level that no clamping gives, so the last two rows show
        // that the value was ignored. Infinity counts as a non-number here and is not clamped to
        // 1.
        var audio = new AudioEvents { SoundVolume = 0.5f, MusicVolume = 0.5f };

        audio.SoundVolume = value;
        audio.MusicVolume = value;

        Assert.Equal(expected, audio.Volume(AudioEvents.SoundGroup));
        Assert.Equal(expected, audio.Volume(AudioEvents.MusicGroup));
    }
}
