namespace Skyhop.Engine.Audio;

/// <summary>
/// The world's sound events and music. The game names what happened; a device (the desktop program's)
/// listens to <see cref="Played"/> and makes it audible. Headless worlds play nothing, but every event
/// is kept in <see cref="Recent"/> so tests can assert it. Main thread only.
/// </summary>
public sealed class AudioEvents
{
    public const string SoundGroup = "sound";
    public const string MusicGroup = "music";

    /// <summary>How many of the latest events <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 256;

    private readonly Queue<SoundEvent> recent = new();

    /// <summary>Level of the "sound" group, 0 to 1.</summary>
    public float SoundVolume { get; set; } = 1f;

    /// <summary>Level of the "music" group, 0 to 1.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>The looping music track now playing, or null.</summary>
    public string? MusicTrack { get; private set; }

    /// <summary>Raised for every sound event, after it is recorded.</summary>
    public event Action<SoundEvent>? Played;

    /// <summary>Raised when the music track changes (null: fade out to silence).</summary>
    public event Action<string?>? MusicChanged;

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyCollection<SoundEvent> Recent => recent;

    /// <summary>Plays <paramref name="name"/> flat, as an interface sound.</summary>
    public void Play(string name) => Record(new SoundEvent(name, null, SoundGroup));

    /// <summary>Plays <paramref name="name"/> at a point of the world.</summary>
    public void PlayAt(string name, Vec3 position) => Record(new SoundEvent(name, position, SoundGroup));

    /// <summary>Loops <paramref name="track"/> as the music, fading from the previous one; null fades to silence.</summary>
    public void PlayMusic(string? track)
    {
        if (track == MusicTrack)
        {
            return;
        }
        MusicTrack = track;
        MusicChanged?.Invoke(track);
    }

    private void Record(SoundEvent played)
    {
        if (recent.Count == RecentCapacity)
        {
            recent.Dequeue();
        }
        recent.Enqueue(played);
        Played?.Invoke(played);
    }
}
